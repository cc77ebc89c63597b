namespace Platform;

/// <summary>
/// A stretch of a label's text in one style: <see cref="Start"/> and <see cref="Length"/> count
/// 16-bit units of the label's text, mark-up left out. Without its own colour the run takes the
/// label's. A run on a cap (<see cref="Cap"/>) is drawn on a small key or button, as a prompt's key.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold, bool Italic, KeyCapShape Cap = KeyCapShape.None);
