using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The reference for start-up: the least a Raylib-cs program does to show a frame. It opens a
/// window of the game's size, clears it, shows it and prints the same line as the game's
/// --first-frame, then closes.
/// </summary>
public static class Program
{
    public static void Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {since.TotalSeconds:0.000} s"));
        Console.Out.Flush();
        Raylib.CloseWindow();
    }
}
