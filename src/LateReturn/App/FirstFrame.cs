using System.Diagnostics;
using System.Globalization;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>
/// The lines a start-up measurement waits for, each with the seconds since the process started:
/// <see cref="Mark"/> the moment the window's first frame (the opening) is shown, then
/// <see cref="StoreMark"/> the moment the first frame of the store with its menu is; then the run stops.
/// </summary>
public sealed class FirstFrame : IFrameHook
{
    public const string Mark = "first frame";
    public const string StoreMark = "store shown";

    public void WindowShown() => Print(Mark);

    public void AfterShown(HostFrame frame)
    {
        if (frame.Index != 0) { return; }
        Print(StoreMark);
        frame.Stop();
    }

    private static void Print(string mark)
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{mark} {since.TotalSeconds:0.000} s"));
        Console.Out.Flush();
    }
}
