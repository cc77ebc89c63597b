namespace Platform.Tests;

/// <summary>Actions such as a game declares, for controls to stand for in the interface's tests.</summary>
internal static class TestActions
{
    public static readonly InputAction Interact = new(nameof(Interact));
    public static readonly InputAction Run = new(nameof(Run));
    public static readonly InputAction Zoom = new(nameof(Zoom));
    public static readonly InputAction Next = new(nameof(Next));
    public static readonly InputAction Skip = new(nameof(Skip));
    public static readonly InputAction Pause = new(nameof(Pause));
}
