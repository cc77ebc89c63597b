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

    /// <summary>A component that presses the real devices through the display's test extension.</summary>
    private abstract class Hands : Component
    {
        public FakeInput Fake { get; set; } = null!;
    }

    /// <summary>Every tenth frame, presses and lets go at once; counts the frames on which the game saw each go down.</summary>
    private sealed class QuickHands : Hands
    {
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
        var (hands, _) = Play<QuickHands>();

        Assert.Equal(Presses, hands.Sent);
        Assert.Equal(Presses, hands.Clicks);
        Assert.Equal(Presses, hands.Taps);
    }

    /// <summary>Taps F11 on frames 10 and 30; records every frame's fullscreen setting.</summary>
    private sealed class FullscreenTaps : Hands
    {
        private const uint KeyF11 = 0xFFC8;

        public List<bool> Seen { get; } = [];

        public override void OnUpdate()
        {
            Seen.Add(Engine.Rendering.Fullscreen);
            if (Seen.Count is 10 or 30) { Fake.Tap(KeyF11); }
            if (Seen.Count == 50) { Engine.App.Quit(); }
        }
    }

    [WindowFact]
    public void An_F11_tap_shorter_than_a_frame_flips_the_window_once()
    {
        var (taps, engine) = Play<FullscreenTaps>();

        var flips = taps.Seen.Zip(taps.Seen.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.Equal(2, flips);
        Assert.False(engine.Rendering.Fullscreen);
    }

    /// <summary>Runs the game's actions in the real window with a pair of hands until they quit.</summary>
    private static (T Hands, Engine Engine) Play<T>() where T : Hands, new()
    {
        using var fake = new FakeInput();
        Assert.True(fake.Available, "the display answers");
        var engine = new Engine();
        GameActions.Declare(engine);
        T hands = null!;
        engine.Scenes.Open("hands", scene =>
        {
            hands = scene.CreateObject("hands").AddComponent<T>();
            hands.Fake = fake;
        });
        DesktopHost.Run(engine, new HostOptions { Title = typeof(T).Name, Width = 400, Height = 300, Hooks = [new RunLimit(60)] });
        return (hands, engine);
    }
}
