using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// What every plan drives the player with: working the menus (in the run's way), walking and
/// looking, using things, answering conversations. A run worked with the gamepad plays as a
/// gamepad player, so the prompts name the pad's buttons; the others as one at the keyboard.
/// </summary>
public sealed class PilotTools
{
    public PilotTools(Engine engine, PlayerHands hands, PlayerView view, Random random, MenuInput menus = MenuInput.Mouse)
    {
        engine.Input.DeviceInUse = menus == MenuInput.Pad ? PlayerDevice.Gamepad : PlayerDevice.Keyboard;
        Steering = new Steering(engine, view, hands);
        Reacher = new Reacher(engine, Steering, view, hands);
        Hands = hands;
        Menus = new MenuDriver(engine, hands, menus);
        Talk = new ConversationPilot(engine, hands, random, Menus);
        Opening = new MenuOpening(engine, Menus);
    }

    public PlayerHands Hands { get; }

    public MenuDriver Menus { get; }

    /// <summary>The shared start of every run: Play in the main menu.</summary>
    public MenuOpening Opening { get; }

    public Steering Steering { get; }

    public Reacher Reacher { get; }

    public ConversationPilot Talk { get; }
}
