using Platform;

namespace LateReturn.Building;

/// <summary>The news's lower third: the show's name on a red tab, then where the story is, on a dark band.</summary>
public static class CaptionArt
{
    public const int Width = 256, Height = 24;

    private static readonly Color Band = new(0.06f, 0.08f, 0.2f, 1f);
    private static readonly Color Tab = new(0.7f, 0.08f, 0.08f, 1f);
    private static readonly Color Letters = new(0.95f, 0.95f, 0.92f, 1f);

    /// <summary>The band saying the show (words[0]) and the place (words[1]), a dot between them.</summary>
    public static GeneratedTexture LowerThird(IReadOnlyList<string> words)
    {
        const int Scale = 2, Pad = 6, Top = (Height - PixelFont.GlyphHeight * Scale) / 2;
        var show = words[0];
        var tabWidth = PixelFont.Measure(show, Scale) + 2 * Pad;
        var texture = new GeneratedTexture("NewsCaption", Width, Height)
            .Fill((x, y) => y < 2 ? Letters : x < tabWidth ? Tab : Band);
        PixelFont.Paint(texture, show, Pad, Top, Scale, Letters);
        PixelFont.Paint(texture, words[1], tabWidth + Pad, Top, Scale, Letters);
        return texture;
    }
}
