using Tolmira;

namespace LateReturn.Player.Hud;

/// <summary>The keys of the words of the desktop key prompts (assets/interface/hud.json); the keys' own names come from the controls.</summary>
[InterfaceTextKeys]
public static class HudTexts
{
    public const string Use = "hud.use";
    public const string Run = "hud.run";
    public const string Zoom = "hud.zoom";
    public const string Pause = "hud.pause";
}
