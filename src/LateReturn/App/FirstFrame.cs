using System.Diagnostics;
using System.Globalization;

namespace LateReturn.App;

/// <summary>
/// The lines a start-up measurement waits for, each with the seconds since the process started:
/// <see cref="Mark"/> the moment the window's first frame (the opening card) is shown, then
/// <see cref="StoreMark"/> the moment the first frame of the store with its menu is.
/// </summary>
public static class FirstFrame
{
    public const string Mark = "first frame";
    public const string StoreMark = "store shown";

    public static void Report() => Print(Mark);

    public static void ReportStore() => Print(StoreMark);

    private static void Print(string mark)
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{mark} {since.TotalSeconds:0.000} s"));
        Console.Out.Flush();
    }
}
