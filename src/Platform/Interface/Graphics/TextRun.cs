namespace Platform;

/// <summary>
/// A stretch of a label's text in one style: <see cref="Start"/> and <see cref="Length"/> count
/// 16-bit units of the label's text, mark-up left out. Without its own colour the run takes the
/// label's.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold, bool Italic);
