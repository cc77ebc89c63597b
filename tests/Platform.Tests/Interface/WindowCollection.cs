namespace Platform.Tests.Interface;

/// <summary>The tests that open a window: a process has one, so they take turns, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
