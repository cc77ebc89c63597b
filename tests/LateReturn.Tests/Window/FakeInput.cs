using System.Runtime.InteropServices;

namespace LateReturn.Tests.Window;

/// <summary>
/// Presses and releases at once, as a very quick hand would, through the display server's test
/// extension: both events reach the window in the same poll, between two frames.
/// </summary>
internal sealed class FakeInput : IDisposable
{
    private const uint LeftButton = 1;
    private readonly nint display = XOpenDisplay(0);

    public bool Available => display != 0;

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XSync(display, 0);
    }

    public void Click()
    {
        XTestFakeButtonEvent(display, LeftButton, 1, 0);
        XTestFakeButtonEvent(display, LeftButton, 0, 0);
        XSync(display, 0);
    }

    /// <summary>A key by its X key symbol, such as 0x65 for e.</summary>
    public void Tap(uint keySymbol)
    {
        var code = XKeysymToKeycode(display, keySymbol);
        XTestFakeKeyEvent(display, code, 1, 0);
        XTestFakeKeyEvent(display, code, 0, 0);
        XSync(display, 0);
    }

    public void Dispose()
    {
        if (display != 0) { XCloseDisplay(display); }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern uint XKeysymToKeycode(nint display, nuint keySymbol);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int press, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keyCode, int press, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
}
