
namespace LateReturn.App;

/// <summary>The launcher: parses the command line and hands over to the chosen command.</summary>
public static class Program
{
    public static int Main(string[] args) => CommandLine.Run(args);
}
