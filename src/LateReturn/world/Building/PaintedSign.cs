using Platform;

/// <summary>
/// A picture with words in it on a material: the interface texts it says, and how to paint it
/// from their words in any one language. The store paints it in English; the wiring paints the
/// other languages from the interface texts and has the material follow the chosen one.
/// </summary>
public sealed record PaintedSign(Material Material, IReadOnlyList<string> Keys, Func<IReadOnlyList<string>, GeneratedTexture> Paint);
