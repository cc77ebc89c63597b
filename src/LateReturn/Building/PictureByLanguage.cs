using Platform;

namespace LateReturn.Building;

/// <summary>
/// Keeps painted signs in the chosen language: each sign's material shows its picture for the
/// position the selection gives (a language's place in the list), or its first one where the
/// selection has none. It asks once a frame and changes pictures only when the answer changes.
/// </summary>
public sealed class PictureByLanguage : Component
{
    private readonly List<(Material Material, IReadOnlyList<GeneratedTexture> Pictures)> signs = [];
    private int? shown = -1;

    /// <summary>The selected language's position, or none.</summary>
    public Func<int?> Selection { get; set; } = () => null;

    public void Add(Material material, IReadOnlyList<GeneratedTexture> pictures) => signs.Add((material, pictures));

    public override void OnUpdate()
    {
        var position = Selection();
        if (position == shown) { return; }
        shown = position;
        foreach (var (material, pictures) in signs)
        {
            if (pictures.Count > 0) { material.Texture = position is { } p && p < pictures.Count ? pictures[p] : pictures[0]; }
        }
    }
}
