using System.CommandLine;

namespace LateReturn.App;

/// <summary>Running with no command opens the window and plays.</summary>
public static class PlayCommand
{
    public static void Attach(RootCommand root)
    {
        root.SetAction(result =>
        {
            Console.Error.WriteLine("The window is not built yet.");
            return 1;
        });
    }
}
