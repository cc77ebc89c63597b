using Platform;

namespace LateReturn.Autoplay;

/// <summary>
/// How every run begins: at the main menu, as a player does. It clicks the menu's Play button
/// once the button takes presses, and is done when the menu has gone and the player holds the
/// controls. Every goal starts through it, after whatever it does in the menu first.
/// </summary>
public sealed class MenuOpening(Engine engine, MenuClicker clicker)
{
    public bool Done { get; private set; }

    public string Doing => Done ? "playing" : "pressing Play in the main menu";

    public void Step()
    {
        if (Done) { return; }
        if (engine.Scenes.FindFirst<Menu>() is { } menu)
        {
            clicker.Click(MenuClicker.Find(menu.Owner, MenuCanvasBuilder.PlayButton));
            return;
        }
        // The menu has gone: play has begun once the player may move.
        Done = GameManagerScript.instance?.scr_jugadorMov is { Enabled: true };
    }
}
