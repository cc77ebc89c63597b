namespace Platform;

/// <summary>
/// Something a widget draws: a picture or a text. Its colour is multiplied by the tint of the
/// control that targets it and by the alpha of the canvas groups above it when drawn.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here (and goes to the control on this object or above it).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The widget this graphic fills; added on first use when the object has none.</summary>
    public Widget Widget => Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();

    /// <summary>A control elsewhere that named this graphic as its picture.</summary>
    internal Selectable? TintSource { get; set; }

    // Every interface object has a rectangle; one made without a widget gets the default one.
    internal override void Attach() => _ = Widget;

    /// <summary>The colour to draw with: own colour times the control's tint, alpha times the given fade.</summary>
    public Color DrawColor(float alpha)
    {
        var c = Color;
        var source = TintSource.Exists() ? TintSource : Owner.GetComponent<Selectable>();
        if (source is { IsActiveAndEnabled: true } && source.TargetGraphic == this)
        {
            var t = source.Tint;
            c = new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
        }
        return c with { A = c.A * alpha };
    }
}
