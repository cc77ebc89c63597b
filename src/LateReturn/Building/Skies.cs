using Platform;

namespace LateReturn.Building;

/// <summary>
/// The skies the domes are painted with: the night over the store, a little lighter than the
/// ground, with the town's sodium glow low in the west; and the dawn of the heroic ending, pale
/// blue overhead and warm over the east where the sun comes up. Below the horizon each gives the
/// colour the far ground fades into: its scene's fog.
/// </summary>
public static class Skies
{
    /// <summary>East, where the sun rises: behind the store seen from its lot (bearings run from +x round towards +z).</summary>
    public const float East = 0.81f;

    private const float West = 0.31f;

    public static GeneratedTexture Night(Color fog) => SkyDome.Paint("CieloNoche", (bearing, height) => Sky(bearing, height, fog,
        zenith: new Color(0.012f, 0.014f, 0.028f), horizon: new Color(0.06f, 0.066f, 0.092f), glow: new Color(0.13f, 0.085f, 0.055f), glowAt: West, glowWidth: 0.22f));

    public static GeneratedTexture Dawn(Color fog) => SkyDome.Paint("CieloAlba", (bearing, height) => Sky(bearing, height, fog,
        zenith: new Color(0.3f, 0.44f, 0.7f), horizon: new Color(0.78f, 0.74f, 0.78f), glow: new Color(1f, 0.66f, 0.42f), glowAt: East, glowWidth: 0.18f));

    /// <summary>From the fog below the horizon to a glowing band on it and up to the zenith, the glow strongest about one bearing.</summary>
    private static Color Sky(float bearing, float height, Color fog, Color zenith, Color horizon, Color glow, float glowAt, float glowWidth)
    {
        var around = MathF.Abs(bearing - glowAt);
        around = MathF.Min(around, 1f - around);
        var near = MathF.Exp(-(around / glowWidth) * (around / glowWidth));
        var band = Color.Lerp(horizon, glow, near * MathF.Exp(-MathF.Max(height, 0f) / 12f));
        if (height < 0f) { return Color.Lerp(band, fog, Math.Clamp(-height / 4f, 0f, 1f)); }
        return Color.Lerp(band, zenith, MathF.Pow(height / 90f, 0.55f));
    }
}
