using System.Runtime.CompilerServices;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>A test that opens the game's window: skipped, with the reason, where no display answers.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (DisplayCheck.Problem() is { } problem) { Skip = problem; }
    }
}
