namespace LateReturn.Tests.Window;

/// <summary>
/// The tests that show a window on the test display, run one after another (and beside every
/// other test). The backend keeps one window a process, so two in this process would share it; and
/// the fake pointer and keys of one test go to whatever window lies under the pointer, which a
/// game started by another test could be.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OneWindowAtATime
{
    public const string Name = "one window at a time";
}
