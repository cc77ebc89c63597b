namespace Varlo.Content;

/// <summary>How bad a content problem is: errors fail validation, warnings are reported only.</summary>
public enum ProblemSeverity
{
    Warning,
    Error,
}

/// <summary>One problem of one content file, at one field.</summary>
public sealed record ContentProblem(ProblemSeverity Severity, string File, string Field, string Message)
{
    public override string ToString() =>
        $"{(Severity == ProblemSeverity.Error ? "error" : "warning")}: {File}: {Field}: {Message}";
}
