using LateReturn.Menus;
using LateReturn.Shift;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// How every run begins: at the main menu, as a player does. It presses the menu's Play button
/// once the button takes presses, the run's way (<see cref="MenuDriver"/>), and is done when the
/// menu has gone and the player holds the controls. Every goal starts through it, after whatever
/// it does in the menu first.
/// </summary>
public sealed class MenuOpening(Engine engine, MenuDriver menus)
{
    public bool Done { get; private set; }

    public string Doing => Done ? "playing" : "pressing Play in the main menu";

    public void Step()
    {
        if (Done) { return; }
        if (engine.Scenes.FindFirst<Menu>() is { } menu)
        {
            menus.Press(MenuDriver.Find(menu.Owner, MenuCanvasBuilder.PlayButton));
            return;
        }
        // The menu has gone: play has begun once the player may move.
        Done = IRunView.Current?.Movement is { Enabled: true };
    }
}
