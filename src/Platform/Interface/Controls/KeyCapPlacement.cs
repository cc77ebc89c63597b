namespace Platform;

/// <summary>Where a control draws the name of the key that stands for it.</summary>
public enum KeyCapPlacement
{
    /// <summary>A small cap on the control's top-right corner: a badge on an icon.</summary>
    Corner,

    /// <summary>
    /// A cap inside the control, centred in its right end (the last <see cref="Selectable.InsideKeyShare"/>
    /// of its width): for a wide button, whose caption keeps to the rest.
    /// </summary>
    Inside,

    /// <summary>A cap inside the control's left end, before a centred caption: for a numbered row of wide buttons.</summary>
    Leading,
}
