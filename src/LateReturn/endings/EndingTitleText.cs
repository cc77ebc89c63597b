using Platform;

/// <summary>
/// Shows one ending text on the label of its own object, in the language selected when the object
/// is activated; an ending swaps <see cref="texto"/> before it shows the object.
/// </summary>
public sealed class EndingTitleText : Component
{
    public EndingText? texto;

    public override void OnEnable()
    {
        if (texto is not null && GetComponent<TextLabel>() is { } label) { label.Text = texto.Now; }
    }
}
