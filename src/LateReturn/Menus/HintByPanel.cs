using Platform;

namespace LateReturn.Menus;

/// <summary>
/// The main menu's key hint for the panel showing: on the main panel it says nothing of going
/// back, as there is nothing to go back to; in the options it says which key goes back.
/// </summary>
public sealed class HintByPanel : Component
{
    public SceneObject? options;
    public TextLabel? onMain;
    public TextLabel? inOptions;

    public override void OnUpdate()
    {
        var open = options is { ActiveSelf: true };
        if (onMain is not null) { onMain.Enabled = !open; }
        if (inOptions is not null) { inOptions.Enabled = open; }
    }
}
