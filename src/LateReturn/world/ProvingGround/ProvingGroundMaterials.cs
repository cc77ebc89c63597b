/*
 * Builds the room's materials in one constructor from painted textures and plain colours, and
 * exposes them through get-only properties. The scene builder makes one instance per build and
 * passes it to its helpers, so a change to a material shows on each surface that uses it. The two
 * wall materials share one wallpaper texture, and the wood and door share another; only tiling or
 * tint sets them apart.
 */
using System.Numerics;
using Platform;

/// <summary>The proving ground's surfaces, made once a scene build and shared by its renderers.</summary>
public sealed class ProvingGroundMaterials
{
    public ProvingGroundMaterials()
    {
        var wallpaper = ProvingGroundTextures.Wallpaper();
        var wood = ProvingGroundTextures.Wood();
        // The floor measures 12 by 16, so 6 by 8 repeats make each repeat 2 units square; the
        // picture holds two tiles each way, which gives tiles 1 unit wide.
        Floor = new Material("Floor") { Texture = ProvingGroundTextures.FloorTiles(), Tiling = new Vector2(6, 8) };
        WallSides = new Material("WallSides") { Texture = wallpaper, Tiling = new Vector2(8, 2) };
        WallEnds = new Material("WallEnds") { Texture = wallpaper, Tiling = new Vector2(6, 2) };
        Ceiling = new Material("Ceiling") { Color = new Color(0.25f, 0.25f, 0.24f) };
        Wood = new Material("Wood") { Texture = wood, Tiling = new Vector2(2, 2) };
        Door = new Material("Door") { Texture = wood, Color = new Color(0.6f, 0.55f, 0.5f) };
        Casing = new Material("Casing") { Color = new Color(0.55f, 0.53f, 0.5f) };
        Brass = new Material("Brass") { Color = new Color(0.8f, 0.6f, 0.25f) };
        Glass = new Material("Glass") { Color = new Color(0.6f, 0.8f, 0.9f, 0.22f), Transparent = true };
        Coat = new Material("Coat") { Color = new Color(0.18f, 0.16f, 0.2f) };
        Skin = new Material("Skin") { Color = new Color(0.75f, 0.6f, 0.5f) };
        Screen = Glowing("Screen", new Color(0.05f, 0.2f, 0.1f), new Color(0.2f, 0.9f, 0.45f));
        // Red emission of 1.6 goes past 1, so the neon is brighter than its plain colour range
        // allows.
        Neon = Glowing("Neon", new Color(0.3f, 0.05f, 0.08f), new Color(1.6f, 0.25f, 0.4f));
        ExitSign = Glowing("ExitSign", new Color(0.05f, 0.3f, 0.1f), new Color(0.2f, 1.2f, 0.35f));
        // Shelves pick from this array by random index, so changing its length or order recolours
        // the tapes.
        Tapes =
        [
            new Material("TapeRed") { Color = new Color(0.7f, 0.12f, 0.1f) },
            new Material("TapeBlue") { Color = new Color(0.12f, 0.2f, 0.6f) },
            new Material("TapeYellow") { Color = new Color(0.85f, 0.7f, 0.15f) },
            new Material("TapeBlack") { Color = new Color(0.08f, 0.08f, 0.09f) },
            new Material("TapeWhite") { Color = new Color(0.8f, 0.8f, 0.75f) },
        ];
    }

    public Material Floor { get; }

    public Material WallSides { get; }

    public Material WallEnds { get; }

    public Material Ceiling { get; }

    public Material Wood { get; }

    public Material Door { get; }

    public Material Casing { get; }

    public Material Brass { get; }

    public Material Glass { get; }

    public Material Coat { get; }

    public Material Skin { get; }

    public Material Screen { get; }

    public Material Neon { get; }

    public Material ExitSign { get; }

    public Material[] Tapes { get; }

    private static Material Glowing(string name, Color color, Color emission)
    {
        // A glow takes both the emission colour and the emission keyword; the plain materials
        // above set neither.
        var material = new Material(name) { Color = color, EmissionColor = emission };
        material.EnableKeyword(Material.EmissionKeyword);
        return material;
    }
}
