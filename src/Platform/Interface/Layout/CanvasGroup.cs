namespace Platform;

/// <summary>
/// Fades and locks a widget and everything below it: the alphas of nested groups multiply, and a
/// group that is not interactable makes every control below it refuse presses. A fully faded
/// control (alpha 0) counts as hidden, so its key does nothing.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether the widgets below are drawn. A group that is not drawn leaves them shown, laid out
    /// and answering (their keys still press them): only the drawer passes them by, so another
    /// layout can draw the same controls its own way.
    /// </summary>
    public bool Drawn { get; set; } = true;

    /// <summary>Whether the widgets below take part in hit testing at all.</summary>
    public bool BlocksPointer { get; set; } = true;
}
