using LateReturn.Controls;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>In the real window: a click or a key tap that begins and ends between two frames counts once.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class ShortPressWindowTests
{
    private const int Presses = 3;
    private const uint KeyE = 0x65;

    /// <summary>Every tenth frame, presses and lets go at once; counts the frames on which the game saw each go down.</summary>
    private sealed class QuickHands : Component
    {
        public FakeInput Fake { get; set; } = null!;

        public int Frames { get; private set; }

        public int Clicks { get; private set; }

        public int Taps { get; private set; }

        public int Sent { get; private set; }

        public override void OnUpdate()
        {
            if (Engine.Input.WasPressed(InterfaceActions.Point)) { Clicks++; }
            if (Engine.Input.WasPressed(GameActions.Interact)) { Taps++; }
            if (++Frames > 10 * (Presses + 2)) { Engine.App.Quit(); }
            if (Frames % 10 != 0 || Sent == Presses) { return; }
            if (Frames == 10)
            {
                var at = Raylib_cs.Raylib.GetWindowPosition();
                Fake.MoveTo((int)at.X + 200, (int)at.Y + 200);
            }
            Fake.Click();
            Fake.Tap(KeyE);
            Sent++;
        }
    }

    [WindowFact]
    public void A_click_and_a_key_tap_shorter_than_a_frame_each_count_once()
    {
        using var fake = new FakeInput();
        Assert.True(fake.Available, "the display answers");
        var engine = new Engine();
        GameActions.Declare(engine);
        QuickHands hands = null!;
        engine.Scenes.Open("quick", scene =>
        {
            hands = scene.CreateObject("hands").AddComponent<QuickHands>();
            hands.Fake = fake;
        });

        DesktopHost.Run(engine, new HostOptions { Title = "short presses", Width = 400, Height = 300, RunSeconds = 60 });

        Assert.Equal(Presses, hands.Sent);
        Assert.Equal(Presses, hands.Clicks);
        Assert.Equal(Presses, hands.Taps);
    }
}
