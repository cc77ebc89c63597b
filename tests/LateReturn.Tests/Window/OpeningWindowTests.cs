/*
 * Runs the desktop host on an engine that is still being made by a task, and checks what the
 * window does before, during and after the handover. The Watch hook turns the host's callbacks
 * into events the tests can order, time and photograph. Pictures are judged by the share of red
 * pixels, since the engine from RedScreen draws nothing but red. The close test talks to the X
 * server over a connection of its own, finding the window by its title, so the titles used here
 * matter.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using LateReturn.App;
using LateReturn.App.Opening;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>The game's opening in the real window, while the engine is made on another thread.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class OpeningWindowTests : IDisposable
{
    private const double CardSeconds = 0.4;
    /// <summary>
    /// Both the card's fade and the time of the second picture come from this value: that picture
    /// is due at 0.4 + 0.2 = 0.6 seconds, after the fade has ended.
    /// </summary>
    private const double FadeSeconds = 0.4;
    private readonly string folder = Directory.CreateTempSubdirectory("late-return-opening-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_card_shows_while_the_engine_is_made_and_the_engine_s_first_frame_shows_its_picture_with_the_card_fading_off_it()
    {
        var engine = RedScreen();
        // Completed when the window first shows. The making task waits for it, so the engine
        // cannot be ready before the card has been seen, however slow the window is to open.
        var shown = new TaskCompletionSource();
        var events = new List<string>();
        var making = Task.Run(async () =>
        {
            await shown.Task;
            await Task.Delay(TimeSpan.FromSeconds(CardSeconds));
            return engine;
        });
        var first = Path.Combine(folder, "first.png");
        var after = Path.Combine(folder, "after.png");
        // Timed by the wall clock from the engine's first frame, as the fade is: the engine's own
        // clock takes at most a third of a second a frame, so on a busy machine it runs behind.
        var shots = new Queue<(double At, string Path)>([(0.0, first), (FadeSeconds + 0.2, after)]);
        var sinceFirstFrame = new Stopwatch();
        var watch = new Watch
        {
            Shown = () =>
            {
                // Read before SetResult lets the making task go on. SetResult throws if called
                // twice, so a second WindowShown would fail the test too.
                events.Add(making.IsCompleted ? "card after the engine" : "card");
                shown.SetResult();
            },
            FirstFrame = () =>
            {
                events.Add("engine");
                sinceFirstFrame.Start();
            },
            Drawn = frame =>
            {
                // Nothing is taken until FirstFrame has started the stopwatch. The shot at 0.0 is
                // then due at the next drawn frame, and the other at the first one past 0.6
                // seconds. The empty queue ends the matter for frames drawn after the stop.
                if (!shots.TryPeek(out var shot) || !sinceFirstFrame.IsRunning || sinceFirstFrame.Elapsed.TotalSeconds < shot.At) { return; }
                frame.Screenshot(shots.Dequeue().Path);
                if (shots.Count == 0) { frame.Stop(); }
            },
        };

        var report = DesktopHost.Run(making, new HostOptions
        {
            Title = "opening",
            Width = 640,
            Height = 360,
            Opening = Card(),
            // At most: the run ends once the last picture is taken.
            Hooks = [watch, new RunLimit(30)],
        });

        // The exact list also proves that neither event came twice.
        Assert.Equal(["card", "engine"], events);
        Assert.True(report.Frames > 2);
        // The engine's first frame shows its own picture; the card only lies over it, fading.
        Assert.InRange(RedShare(first), 0.6, 0.999);
        // And once its fade is over the card is gone, not held for show.
        Assert.Equal(1.0, RedShare(after), 3);
    }

    [WindowFact]
    public void A_close_asked_for_during_the_opening_ends_the_run_before_the_engine_is_there()
    {
        // Long after the test would have given up on the close.
        var making = Task.Delay(TimeSpan.FromSeconds(20)).ContinueWith(_ => new Engine(), TaskScheduler.Default);
        var engineFrames = 0;
        // Opened before the run, because Send is called from inside it, when the window first
        // shows.
        using var display = new CloseRequest("opening, closed");

        var report = DesktopHost.Run(making, new HostOptions
        {
            Title = "opening, closed",
            Width = 640,
            Height = 360,
            Opening = Card(),
            Hooks = [new Watch { Shown = display.Send, FirstFrame = () => engineFrames++ }, new RunLimit(2)],
        });

        // Zero frames and an unfinished task together show that the host returned without waiting
        // out the 20 seconds.
        Assert.Equal(0, report.Frames);
        Assert.Equal(0, engineFrames);
        Assert.False(making.IsCompleted);
    }

    /// <summary>
    /// A delay of 0.0 makes the task fail about at once, perhaps before there is a window;
    /// CardSeconds leaves time for the opening to be under way. The outcome must be the same.
    /// </summary>
    [WindowTheory]
    [InlineData(0.0)]
    [InlineData(CardSeconds)]
    public void An_engine_that_fails_to_be_made_still_gives_its_message_and_exit_code(double failsAfter)
    {
        // The type argument is spelled out because the lambda only throws, which gives the
        // compiler no result type to infer.
        var making = Task.Run<Engine>(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(failsAfter));
            throw new IOException("assets/interface/menu.json is damaged.");
        });
        // Has to be in place before the run, which is when the message is written.
        using var error = new ErrorCapture();

        var code = WindowRun.Run(making, new HostOptions { Title = "opening", Width = 640, Height = 360, Opening = Card() }, _ => { });

        Assert.Equal(WindowRun.Failed, code);
        Assert.Equal("assets/interface/menu.json is damaged.", error.Text.Trim());
    }

    private static TapeStart Card() => new("PLAY", FadeSeconds);

    /// <summary>Hears the window's first picture, the engine's first frame, and each frame once drawn.</summary>
    private sealed class Watch : IFrameHook
    {
        public Action? Shown { get; init; }

        public Action? FirstFrame { get; init; }

        public Action<HostFrame>? Drawn { get; init; }

        public void WindowShown() => Shown?.Invoke();

        public void AfterDraw(HostFrame frame) => Drawn?.Invoke(frame);

        /// <summary>
        /// Index 0 is the engine's own first frame; the opening is reported through WindowShown,
        /// which carries no frame.
        /// </summary>
        public void AfterShown(HostFrame frame)
        {
            if (frame.Index == 0) { FirstFrame?.Invoke(); }
        }
    }

    /// <summary>An engine whose only picture is a canvas filled red.</summary>
    private static Engine RedScreen()
    {
        var engine = new Engine();
        // Keeps post-processing from shifting the red that RedShare looks for.
        engine.Rendering.PostProcessing = false;
        engine.Scenes.Open("red", scene =>
        {
            var canvas = scene.CreateCanvas("Canvas").Owner;
            scene.CreateWidget("Fill", canvas).Stretch().With<Image>().Color = new Color(1f, 0f, 0f, 1f);
        });
        return engine;
    }

    /// <summary>
    /// Gives the share, from 0 to 1, of pixels that are nearly pure red. A pixel the card dims to
    /// 200 or tints to 40 in green or blue is not counted, so (201, 39, 39) is red and (200, 0, 0)
    /// is not.
    /// </summary>
    private static double RedShare(string path)
    {
        var image = PngImage.Read(path);
        var red = 0;
        var pixels = image.Width * image.Height;
        for (var i = 0; i < pixels; i++)
        {
            if (image.Rgba[i * 4] > 200 && image.Rgba[i * 4 + 1] < 40 && image.Rgba[i * 4 + 2] < 40) { red++; }
        }
        return (double)red / pixels;
    }

    /// <summary>Asks a window to close as a window manager's close button does.</summary>
    private sealed class CloseRequest(string title) : IDisposable
    {
        private const int ClientMessage = 33;
        private const int EventSize = 192;
        /// <summary>
        /// A null name makes Xlib use the display named by DISPLAY. The result is 0 if it cannot be
        /// opened, which Dispose checks before closing.
        /// </summary>
        private readonly nint display = XOpenDisplay(0);

        public void Send()
        {
            var window = Find(XDefaultRootWindow(display)) ?? throw new InvalidOperationException($"No window is called {title}.");
            // The event is laid out by hand in unmanaged memory. The offsets below are those of
            // 64-bit Xlib, where longs and pointers take 8 bytes and a whole XEvent takes 192.
            var message = Marshal.AllocHGlobal(EventSize);
            try
            {
                // Fresh unmanaged memory holds leftovers, so it is zeroed first; the fields not
                // written below, such as the timestamp in the second data item, then stay 0.
                Marshal.Copy(new byte[EventSize], 0, message, EventSize);
                // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, data.
                Marshal.WriteInt32(message, 0, ClientMessage);
                Marshal.WriteIntPtr(message, 32, window);
                Marshal.WriteIntPtr(message, 40, XInternAtom(display, "WM_PROTOCOLS", 0));
                // The format says the data is made of 32-bit items, although Xlib keeps them in
                // memory as longs, hence the pointer-sized write that follows.
                Marshal.WriteInt32(message, 48, 32);
                Marshal.WriteIntPtr(message, 56, XInternAtom(display, "WM_DELETE_WINDOW", 0));
                // With an event mask of 0 the server delivers the event to the client that created
                // the window, which is the host under test.
                XSendEvent(display, window, 0, 0, message);
                // Xlib buffers requests, and nothing else here would push this one out while the
                // host waits.
                XFlush(display);
            }
            finally
            {
                Marshal.FreeHGlobal(message);
            }
        }

        public void Dispose()
        {
            if (display != 0) { XCloseDisplay(display); }
        }

        /// <summary>
        /// Searches depth first from the given window and returns the first whose name equals the
        /// title, or null. It has to go down the tree because a window manager may put the game's
        /// window inside a frame of its own.
        /// </summary>
        private nint? Find(nint window)
        {
            // Zero means the window has no name, which is common for inner windows; the search
            // then goes on to its children.
            if (XFetchName(display, window, out var name) != 0)
            {
                var found = Marshal.PtrToStringAnsi(name) == title;
                // Xlib allocated the name, so it is freed on both outcomes, after the comparison
                // has copied it.
                XFree(name);
                if (found) { return window; }
            }
            if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0) { return null; }
            try
            {
                for (var i = 0; i < count; i++)
                {
                    // The children come as a packed array of window ids, each the size of a
                    // pointer.
                    if (Find(Marshal.ReadIntPtr(children, i * IntPtr.Size)) is { } match) { return match; }
                }
                return null;
            }
            finally
            {
                // Runs after an early return as well. The pointer is 0 for a window without
                // children.
                if (children != 0) { XFree(children); }
            }
        }

        [DllImport("libX11.so.6")]
        private static extern nint XOpenDisplay(nint name);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(nint display);

        [DllImport("libX11.so.6")]
        private static extern nint XDefaultRootWindow(nint display);

        [DllImport("libX11.so.6")]
        private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);

        [DllImport("libX11.so.6")]
        private static extern int XFetchName(nint display, nint window, out nint name);

        [DllImport("libX11.so.6")]
        private static extern int XFree(nint data);

        [DllImport("libX11.so.6")]
        private static extern int XFlush(nint display);

        [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
        private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

        [DllImport("libX11.so.6")]
        private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, nint sentEvent);
    }
}
