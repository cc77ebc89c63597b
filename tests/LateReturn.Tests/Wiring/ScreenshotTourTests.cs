/*
 * Plays a screenshot tour without a window, stepping tour and engine in turn at 30 frames a second
 * and collecting the file names of the pictures asked for. One test walks the store's own stops
 * through the wired store and checks the scene at chosen ones; the other includes a stop whose
 * setup fails and expects the tour to carry on. Both give the tour a StringWriter, so that its
 * warnings can be read back.
 */
using LateReturn.Drivers.Tour;
using Platform;
using Varlo;

namespace LateReturn.Tests.Wiring;

public sealed class ScreenshotTourTests
{
    /// <summary>Plays a tour against the engine until it is done, as the window's loop would; the pictures it asks for, in order.</summary>
    private static List<string> Walk(Engine engine, ScreenshotTour tour, Action<int>? afterShot = null)
    {
        var shots = new List<string>();
        // The cap of 5000 frames, about 167 game seconds, ends the walk even if the tour never
        // reports that it is done.
        for (var frame = 0; frame < 5000 && tour.Step(1f / 30f); frame++)
        {
            engine.Step(1f / 30f);
            if (tour.Shot() is { } shot)
            {
                shots.Add(Path.GetFileName(shot));
                afterShot?.Invoke(shots.Count - 1);
            }
        }
        return shots;
    }

    [Fact]
    public void The_store_tour_frames_every_stop_it_names_without_a_warning()
    {
        using var store = new WiredStore(play: false);
        var stage = new TourStage(store.Engine) { Store = store.Layout };
        var stops = StoreTour.Stops();
        var report = new StringWriter();
        var tour = new ScreenshotTour(stage, stops, "out", "1280x720", report);
        var seen = new Dictionary<string, Action>
        {
            ["customer-at-the-counter"] = () => Assert.True(store.Layout.Reparto.Customers.Single(c => c.Root.Name == "ClienteN3").Root.ActiveSelf),
            ["conversation"] = () => Assert.True(DialogueUIManager.Instance?.Owner.ActiveInHierarchy, "the conversation screen shows"),
            ["killer-at-a-distance"] = () =>
            {
                Assert.True(store.Layout.Reparto.Killer.Root.ActiveSelf);
                Assert.Equal("CamaraTour", store.Engine.Rendering.MainCamera?.Owner.Name);
            },
        };
        // A picture's index is used as its stop's index, which holds only while no stop is
        // skipped; the comparison of names below confirms it.
        var shots = Walk(store.Engine, tour, index => { if (seen.TryGetValue(stops[index].Name, out var check)) { check(); } });

        Assert.Equal("", report.ToString());
        Assert.Equal(stops.Select((s, i) => $"{i:00}-{s.Name}-1280x720.png"), shots);
    }

    [Fact]
    public void A_stop_that_cannot_be_set_up_is_reported_and_the_tour_goes_on()
    {
        var engine = new Engine();
        // Nothing is built in this scene, so the second stop's search for a Camera fails.
        engine.Scenes.Open("Empty", _ => { });
        var report = new StringWriter();
        TourStop[] stops =
        [
            new("first", _ => { }, 0.1f),
            new("broken", stage => stage.Find<Camera>(), 0.1f),
            new("last", _ => { }, 0.1f),
        ];
        var tour = new ScreenshotTour(new TourStage(engine), stops, "out", "1920x1080", report);

        // A skipped stop still uses up its number: the last picture is 02, not 01.
        Assert.Equal(["00-first-1920x1080.png", "02-last-1920x1080.png"], Walk(engine, tour));
        Assert.Equal(["broken"], tour.Failed);
        Assert.Contains("broken: skipped", report.ToString(), StringComparison.Ordinal);
    }
}
