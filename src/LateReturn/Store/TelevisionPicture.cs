using LateReturn.Building;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// Switches the back room's television among snow, the news, the final tape and black: a picture
/// is a camera's render texture on the screen, snow the rolling static, black neither. The set's
/// glow follows: cold and flickering over snow, the picture's own tint over a picture, off when
/// black. It starts on snow.
/// </summary>
public sealed class TelevisionPicture : Component
{
    private static readonly GeneratedTexture Dark = new GeneratedTexture("TvOff", 1, 1).Fill((_, _) => new Color(0.02f, 0.02f, 0.025f, 1f));

    public Material? Screen { get; set; }

    public TvStatic? Snow { get; set; }

    public Light? Glow { get; set; }

    public RenderTexture? News { get; set; }

    public RenderTexture? Tape { get; set; }

    /// <summary>The glow's colour over snow; a picture tints it warmer (the news) or greener (the tape).</summary>
    public static readonly Color SnowGlow = new(0.55f, 0.65f, 0.9f);

    public TvPicture Showing { get; private set; } = TvPicture.Snow;

    public void Show(TvPicture picture)
    {
        Showing = picture;
        if (Screen is null) { return; }
        Screen.RenderTexture = picture switch
        {
            TvPicture.News => News,
            TvPicture.Tape => Tape,
            _ => null,
        };
        if (Snow is not null) { Snow.Enabled = picture == TvPicture.Snow; }
        if (picture == TvPicture.Black) { Screen.Texture = Dark; }
        if (Glow is not null)
        {
            Glow.Enabled = picture != TvPicture.Black;
            Glow.Color = picture switch
            {
                TvPicture.News => new Color(0.7f, 0.66f, 0.8f),
                TvPicture.Tape => new Color(0.5f, 0.7f, 0.75f),
                _ => SnowGlow,
            };
        }
    }
}
