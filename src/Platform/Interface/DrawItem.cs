namespace Platform;

/// <summary>
/// One interface object in drawing order, as laid out by the last <see cref="InterfaceSystem.Refresh"/>:
/// its rectangle in window pixels, the window pixels per reference unit there, the fade of the
/// canvas groups above it, and what it draws and answers; <paramref name="Drawn"/> is false under a
/// canvas group that is not drawn.
/// </summary>
public readonly record struct DrawItem(
    Widget Widget,
    Canvas Canvas,
    UiRect Rect,
    float Scale,
    float Alpha,
    bool BlocksPointer,
    Graphic? Graphic,
    PointerControl? Control,
    bool Drawn = true);
