namespace Platform;

/// <summary>
/// Something a widget draws: a picture or a text. Its colour is multiplied by the tint of the
/// control that targets it, by its own tints of a control it follows (<see cref="Follow"/>), and by
/// the alpha of the canvas groups above it when drawn.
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

    private Selectable? followed;
    private TintColors followedTints;

    /// <summary>
    /// Tints this graphic by the state of a control elsewhere, with tints of its own: the light
    /// behind a row that shows while the row's slider is pointed at or has the focus.
    /// </summary>
    public void Follow(Selectable control, TintColors tints)
    {
        followed = control;
        followedTints = tints;
    }

    // Every interface object has a rectangle; one made without a widget gets the default one.
    internal override void Attach() => _ = Widget;

    /// <summary>The colour to draw with: own colour times the controls' tints, alpha times the given fade.</summary>
    public Color DrawColor(float alpha)
    {
        var c = Color;
        var source = TintSource.Exists() ? TintSource : Owner.GetComponent<Selectable>();
        if (source is { IsActiveAndEnabled: true } && source.TargetGraphic == this)
        {
            c = Tinted(c, source.Tint);
        }
        if (followed is { IsActiveAndEnabled: true }) { c = Tinted(c, followedTints.Of(followed.State)); }
        return c with { A = c.A * alpha };
    }

    private static Color Tinted(Color c, Color t) => new(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
}
