using Platform;

namespace LateReturn.Endings;

/// <summary>An ending's words as built: the canvas, its veil, the title and the line under it.</summary>
public sealed record EndingCardLayout(SceneObject Canvas, Image Velo, TextLabel Titulo, TextLabel Subtitulo);
