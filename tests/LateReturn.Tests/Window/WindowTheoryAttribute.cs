using System.Runtime.CompilerServices;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>A table of cases that each open the game's window: skipped, with the reason, where no display answers.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (DisplayCheck.Problem() is { } problem) { Skip = problem; }
    }
}
