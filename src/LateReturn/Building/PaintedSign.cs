using Platform;

namespace LateReturn.Building;

/// <summary>
/// A picture with words in it on a material: the interface texts it says, the words its picture
/// says now, and how to paint it from their words in any one language. The store paints it in
/// English; the wiring paints the other languages from the interface texts and has the material
/// follow the chosen one.
/// </summary>
public sealed record PaintedSign(Material Material, IReadOnlyList<string> Keys, IReadOnlyList<string> Words, Func<IReadOnlyList<string>, GeneratedTexture> Paint)
{
    /// <summary>The picture saying these words: the material's own where they are the words it says already, else a new one.</summary>
    public GeneratedTexture Saying(IReadOnlyList<string> words) =>
        Material.Texture is { } painted && words.SequenceEqual(Words) ? painted : Paint(words);
}
