namespace Platform.Raylib;

/// <summary>
/// Mouse buttons read so that a click shorter than a frame is seen once: the window library keeps
/// a press it got until it has been read (its sticky mode), while Raylib compares the state at two
/// frames and misses a press let go before the second. Raylib does not export that library's
/// functions, so they are found in its symbol table (<see cref="NativeSymbols"/>); where they
/// cannot be, <see cref="Open"/> gives null and the caller reads Raylib's state.
/// </summary>
internal sealed unsafe class StickyMouseButtons
{
    private const int StickyMode = 0x00033003;
    private const int Pressed = 1;

    private readonly void* window;
    private readonly delegate* unmanaged<void*, int, int> getButton;

    private StickyMouseButtons(void* window, nint setInputMode, nint getMouseButton)
    {
        this.window = window;
        getButton = (delegate* unmanaged<void*, int, int>)getMouseButton;
        ((delegate* unmanaged<void*, int, int, void>)setInputMode)(window, StickyMode, 1);
    }

    /// <summary>Switches sticky buttons on for the open window; null where the functions are not found.</summary>
    public static StickyMouseButtons? Open()
    {
        var window = RL.GetWindowHandle();
        if (window is null) { return null; }
        var found = NativeSymbols.Find("GetWindowHandle", "glfwSetInputMode", "glfwGetMouseButton");
        return found is null ? null : new StickyMouseButtons(window, found["glfwSetInputMode"], found["glfwGetMouseButton"]);
    }

    /// <summary>Down, or pressed since the last read; reading lets go of a press already released.</summary>
    public bool Read(PointerButton button) => getButton(window, (int)button) == Pressed;
}
