using System.Diagnostics;
using System.Globalization;

namespace LateReturn.App;

/// <summary>The line a start-up measurement waits for: printed the moment the first frame is shown.</summary>
public static class FirstFrame
{
    public const string Mark = "first frame";

    public static void Report()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Mark} {since.TotalSeconds:0.000} s"));
        Console.Out.Flush();
    }
}
