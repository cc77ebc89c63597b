using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>A table of cases that each open the game's window: skipped, with the reason, where no display answers.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayCheck.Problem() is { } problem) { Skip = problem; }
    }
}
