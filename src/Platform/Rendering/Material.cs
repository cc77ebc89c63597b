using System.Numerics;

namespace Platform;

/// <summary>
/// How a surface looks: a colour, an optional texture, and an emission colour that shows only
/// while the keyword "_EMISSION" is enabled. Materials are shared by the renderers that use them.
/// </summary>
public sealed class Material(string name)
{
    public const string EmissionKeyword = "_EMISSION";

    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public Color Color { get; set; } = Color.White;

    public GeneratedTexture? Texture { get; set; }

    /// <summary>A camera's picture shown in place of <see cref="Texture"/> while set (a screen showing a view).</summary>
    public RenderTexture? RenderTexture { get; set; }

    /// <summary>How many times the texture repeats across the surface.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Drawn without lighting or fog (screens, signs, the sky).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn blended by its colour's alpha after opaque surfaces.</summary>
    public bool Transparent { get; set; }

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>The emission in effect: the emission colour when the keyword is on, else black.</summary>
    public Color EffectiveEmission => IsKeywordEnabled(EmissionKeyword) ? EmissionColor : Color.Black;

    public Material Copy(string? name = null)
    {
        var copy = new Material(name ?? Name)
        {
            Color = Color, Texture = Texture, RenderTexture = RenderTexture, Tiling = Tiling, EmissionColor = EmissionColor, Unlit = Unlit, Transparent = Transparent,
        };
        foreach (var k in keywords) { copy.keywords.Add(k); }
        return copy;
    }
}
