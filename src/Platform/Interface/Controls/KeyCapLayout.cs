namespace Platform;

/// <summary>
/// Where the cap with a key's name goes and how large its letters are, for a control's rectangle
/// in window pixels: on the top-right corner at a size that follows the canvas's scale, or inside
/// the control's right end, shrunk until it fits there, or inside its left end. Measuring the words is the caller's (the
/// backend's font): the width in pixels of the words at a letter size.
/// </summary>
public static class KeyCapLayout
{
    /// <summary>The letter size of a key's name, in reference units.</summary>
    private const float LetterSize = 22f;

    /// <summary>The least letter size of a corner cap, in pixels, however small the canvas's scale.</summary>
    private const float SmallestCornerLetters = 12f;

    public static (UiRect Cap, float LetterSize) Place(UiRect control, KeyCapPlacement placement, float scale, string key, Func<string, float, float> measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        var size = MathF.Max(SmallestCornerLetters, LetterSize * scale);
        if (placement == KeyCapPlacement.Corner)
        {
            var (width, height) = CapSize(key, size, measure);
            return (new UiRect(control.Right - width * 0.6f, control.Y - height * 0.4f, width, height), size);
        }
        if (placement == KeyCapPlacement.Leading)
        {
            var inset = control.Height * 0.16f;
            size = MathF.Min(LetterSize * scale, (control.Height - 2 * inset) / 1.5f);
            var (lw, lh) = CapSize(key, size, measure);
            return (new UiRect(control.X + inset * 1.5f, control.Center.Y - lh * 0.5f, lw, lh), size);
        }
        var room = control.Width * Selectable.InsideKeyShare;
        var pad = MathF.Min(room, control.Height) * 0.16f;
        size = MathF.Min(LetterSize * scale, (control.Height - 2 * pad) / 1.5f);
        var (w, h) = CapSize(key, size, measure);
        if (w > room - 2 * pad)
        {
            size *= (room - 2 * pad) / w;
            (w, h) = CapSize(key, size, measure);
        }
        return (new UiRect(control.Right - room * 0.5f - w * 0.5f, control.Center.Y - h * 0.5f, w, h), size);
    }

    private static (float Width, float Height) CapSize(string key, float size, Func<string, float, float> measure) =>
        (MathF.Max(size * 1.5f, measure(key, size) + size * 0.8f), size * 1.5f);
}
