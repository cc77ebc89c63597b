namespace Platform;

/// <summary>How an image is cut off by its fill amount.</summary>
public enum ImageFill
{
    /// <summary>Drawn whole.</summary>
    None,
    /// <summary>Filled from the left edge: a bar.</summary>
    Horizontal,
    /// <summary>Filled from the bottom edge.</summary>
    Vertical,
}

/// <summary>A coloured rectangle, or a picture tinted by its colour.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; none draws a plain rectangle of the colour.</summary>
    public GeneratedTexture? Texture { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>The part shown when filling, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Fits the picture inside the rectangle with its own proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws an ellipse inscribed in the rectangle instead of the rectangle: stick knobs, dots.</summary>
    public bool Round { get; set; }

    /// <summary>The rectangle the picture covers inside a given one, before filling.</summary>
    public UiRect Fit(UiRect rect)
    {
        if (!PreserveAspect || Texture is null || rect.Width <= 0 || rect.Height <= 0) { return rect; }
        var aspect = (float)Texture.Width / Texture.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) * 0.5f, Width = width };
        }
        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) * 0.5f, Height = height };
    }

    /// <summary>The part of a rectangle left after filling.</summary>
    public UiRect Filled(UiRect rect) => Fill switch
    {
        ImageFill.Horizontal => rect with { Width = rect.Width * fillAmount },
        ImageFill.Vertical => rect with { Y = rect.Bottom - rect.Height * fillAmount, Height = rect.Height * fillAmount },
        _ => rect,
    };
}
