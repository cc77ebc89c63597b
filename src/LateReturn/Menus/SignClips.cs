using Platform;

namespace LateReturn.Menus;

/// <summary>
/// The neon sign's animations, as the menu plays them by name: lit with a nervous flicker while
/// the menu shows, a stutter when the options open or close (then lit again), and dying out when
/// play begins. Each state has a golden twin, the same light in the menu's golden colour.
/// </summary>
public static class SignClips
{
    public const string CartelDefault = "CartelDefault";
    public const string CartelJugar = "CartelJugar";
    public const string CartelOpciones = "CartelOpciones";
    public const string CartelDefaultDorado = "CartelDefaultDorado";
    public const string CartelJugarDorado = "CartelJugarDorado";
    public const string CartelOpcionesDorado = "CartelOpcionesDorado";

    /// <summary>The sign's own light when it is not golden: a pink neon.</summary>
    public static readonly Color Neon = new(1f, 0.27f, 0.62f, 1f);

    public const float LitSeconds = 7f;
    public const float OffSeconds = 1.1f;
    public const float StutterSeconds = 0.45f;

    private static readonly AnimationBinding<Color> Light = AnimationBinding<Color>.Custom("signLight", static (o, c) =>
    {
        if (o.GetComponent<Image>() is { } image) { image.Color = c; }
    });

    /// <summary>The controller for a sign whose image is on the animator's own object.</summary>
    public static AnimationController Controller(Color golden)
    {
        var controller = new AnimationController("cartel");
        foreach (var (lit, stutter, off, colour) in new[]
        {
            (CartelDefault, CartelOpciones, CartelJugar, Neon),
            (CartelDefaultDorado, CartelOpcionesDorado, CartelJugarDorado, golden),
        })
        {
            controller
                .AddState(lit, Flicker(lit, LitSeconds, colour, loop: true,
                    (0f, 0.15f), (0.25f, 1f), (0.32f, 0.3f), (0.42f, 1f), (4.0f, 1f), (4.05f, 0.4f), (4.12f, 1f), (4.2f, 0.6f), (4.3f, 1f), (LitSeconds, 1f)))
                .AddState(stutter, Flicker(stutter, StutterSeconds, colour, loop: false,
                    (0f, 1f), (0.08f, 0.35f), (0.16f, 1f), (0.3f, 0.5f), (StutterSeconds, 1f)))
                .AddState(off, Flicker(off, OffSeconds, colour, loop: false,
                    (0f, 1f), (0.1f, 0.3f), (0.2f, 1f), (0.35f, 0.2f), (0.5f, 0.8f), (0.7f, 0.05f), (OffSeconds, 0f)))
                .AddTransition(stutter, lit, afterEnd: true);
        }
        return controller.SetDefaultState(CartelDefaultDorado);
    }

    /// <summary>The light's strength over time, as keys of (time, strength); a dead tube is transparent.</summary>
    private static AnimationClip Flicker(string name, float length, Color colour, bool loop, params (float Time, float Strength)[] keys) =>
        new AnimationClip(name, length, loop).Add("", Light,
            [.. keys.Select(k => new Keyframe<Color>(k.Time, new Color(colour.R * k.Strength, colour.G * k.Strength, colour.B * k.Strength, Math.Min(1f, k.Strength * 3f))))]);
}
