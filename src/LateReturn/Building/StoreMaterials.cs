using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// Every surface of the store scene, made once a build and shared by the renderers that use it.
/// Materials that code changes at run time (the counter computer's screen, the car's lights, the
/// bad tube) are their own instances so that changing one changes nothing else.
/// </summary>
public sealed class StoreMaterials
{
    private const int SpineStrips = 8;
    private const int Covers = 16;

    private readonly List<PaintedSign> signs = [];

    public StoreMaterials()
    {
        var wood = SurfaceTextures.Wood();
        var concrete = WallTextures.DampConcrete();
        // Walls, floors and furniture are laid on in metres: their tiling counts repeats per metre.
        FloorTiles = Metric("FloorTiles", SurfaceTextures.FloorTiles(), SurfaceTextures.FloorMetres);
        Carpet = Metric("Carpet", SurfaceTextures.Carpet(), SurfaceTextures.CarpetMetres);
        Wallpaper = Metric("Wallpaper", WallTextures.Wallpaper(), WallTextures.WallpaperAcross, WallTextures.StoreyHeight);
        Plaster = Metric("Plaster", WallTextures.Plaster(), WallTextures.PlasterAcross, WallTextures.StoreyHeight);
        Ceiling = Metric("Ceiling", SurfaceTextures.Ceiling(), SurfaceTextures.CeilingMetres);
        Concrete = Metric("Concrete", concrete, WallTextures.ConcreteMetres);
        BrickOutside = Metric("Facade", WallTextures.Brick(), WallTextures.BrickMetres);
        Wood = Metric("Wood", wood, SurfaceTextures.WoodMetres);
        DarkWood = Metric("DarkWood", wood, SurfaceTextures.WoodMetres);
        DarkWood.Color = new Color(0.55f, 0.5f, 0.45f);
        ShelfMetal = Metric("ShelfMetal", SurfaceTextures.ShelfMetal(), SurfaceTextures.MetalMetres);
        Steel = new Material("Steel") { Color = new Color(0.55f, 0.56f, 0.58f) };
        Plastic = new Material("Plastic") { Color = new Color(0.12f, 0.12f, 0.13f) };
        Beige = new Material("Beige") { Color = new Color(0.7f, 0.66f, 0.56f) };
        Brass = new Material("Brass") { Color = new Color(0.8f, 0.6f, 0.25f) };
        Fabric = new Material("Fabric") { Color = new Color(0.35f, 0.16f, 0.12f) };
        Paper = new Material("Paper") { Color = new Color(0.95f, 0.95f, 0.92f) };
        Glass = new Material("Glass") { Color = new Color(0.25f, 0.35f, 0.4f, 0.25f), Transparent = true };
        ParkingLot = Metric("ParkingLot", GroundTextures.ParkingLot(), GroundTextures.BayAcross, GroundTextures.LotDeep);
        Street = Metric("Street", GroundTextures.Street(), GroundTextures.StreetMetres);
        StreetLine = Metric("StreetLine", GroundTextures.StreetLine(), GroundTextures.DashMetres, 0.15f);
        Sidewalk = Metric("Sidewalk", GroundTextures.Sidewalk(), GroundTextures.SidewalkMetres);
        CarPaint = new Material("CarPaint") { Color = new Color(0.35f, 0.06f, 0.05f) };
        CarCabin = new Material("CarCabin") { Texture = CarBody.Windows("CarCabin", CarPaint.Color) };
        ParkedCarCabin = new Material("ParkedCarCabin") { Texture = CarBody.Windows("ParkedCarCabin", Plastic.Color) };
        Tyre = new Material("Tyre") { Color = new Color(0.05f, 0.05f, 0.05f) };
        WindowLettering = Sign(new Material("WindowLettering") { Transparent = true, Unlit = true }, SignArt.WindowLettering, (SignTexts.WindowKind, "VIDEO"), (SignTexts.WindowHours, "OPEN ALL NIGHT"));
        HelpWanted = Sign(new Material("HelpWanted") { Unlit = true, Color = new Color(0.9f, 0.88f, 0.82f) }, SignArt.HelpWanted, (SignTexts.HelpWanted, "HELP WANTED"), (SignTexts.NightClerk, "NIGHT CLERK"));
        RulesNotice = Sign(new Material("RulesNotice"), SignArt.RulesNotice, (SignTexts.NoticeKind, "BE KIND"), (SignTexts.NoticeRewind, "REWIND"), (SignTexts.NoticeFees, "LATE FEES APPLY"));
        Tube = Glowing("Tube", new Color(0.85f, 0.9f, 0.95f), new Color(1.2f, 1.25f, 1.3f));
        Neon = Glowing("Neon", new Color(0.35f, 0.05f, 0.1f), new Color(1.6f, 0.2f, 0.4f));
        StreetLamp = Glowing("StreetLampGlass", new Color(0.9f, 0.6f, 0.3f), new Color(1.4f, 0.8f, 0.35f));
        MonitorScreen = Glowing("MonitorScreen", new Color(0.05f, 0.15f, 0.1f), new Color(0.15f, 0.8f, 0.45f));
        MonitorScreen.Texture = ScreenArt.Terminal("ScreenMonitor", 7);
        DeskScreen = Glowing("DeskScreen", new Color(0.05f, 0.08f, 0.2f), new Color(0.35f, 0.45f, 0.9f));
        DeskScreen.Texture = ScreenArt.Terminal("ScreenDesk", 11);
        // The counter computer's screen: black until the shift starts, white while it runs.
        // Lit by itself (the game turns it white to switch it on), showing a dim page rather than a glare.
        MaterialPC = new Material("material_PC") { Color = Color.Black, Unlit = true, Texture = ScreenArt.Terminal("ScreenPC", 3) };
        PantallaNegra = new Material("PantallaNegra") { Color = new Color(0.01f, 0.01f, 0.01f) };
        Tv = new Material("TvStatic") { Texture = SurfaceTextures.TvStatic(0), Unlit = true };
        NewsCaption = Sign(new Material("NewsCaption") { Unlit = true }, CaptionArt.LowerThird, (SignTexts.NewsShow, "LATE NEWS"), (SignTexts.NewsPlace, "ALDER ROAD"));
        // The counter marker is the clerk's worn mat: where to stand to serve, in the store's own colours.
        CubeMarker = new Material("CuboCajero") { Texture = SurfaceTextures.CounterMat() };
        Star = Glowing("Star", new Color(1f, 0.8f, 0.2f), new Color(1.3f, 1f, 0.3f));
        // The car's flashing lights start dark: the alarm switches the keyword on and off.
        CarLights = new Material("material_auto") { Color = new Color(0.5f, 0.3f, 0.05f), EmissionColor = new Color(1.6f, 0.9f, 0.15f) };
        SpineStripsMaterials = [.. Enumerable.Range(0, SpineStrips).Select(i => new Material($"Spines{i}") { Texture = TapeArt.SpineStrip(100 + i) })];
        CoverMaterials = [.. Enumerable.Range(0, Covers).Select(i => new Material($"Cover{i}") { Texture = TapeArt.Cover(i) })];
        TapeBlack = new Material("TapeShell") { Color = new Color(0.06f, 0.06f, 0.06f) };
        PriceTags = new Material("PriceTags") { Texture = TapeArt.PriceTags() };
        Blood = new Material("Blood") { Color = new Color(0.25f, 0.01f, 0.01f) };
        // What a microwave that blew up looks like: blackened steel, smoked glass, a charred inside.
        Soot = new Material("Soot") { Texture = BlastArt.Soot() };
        SmokedGlass = new Material("SmokedGlass") { Color = new Color(0.04f, 0.035f, 0.03f, 0.8f), Transparent = true };
        OvenInside = new Material("OvenInside") { Color = new Color(0.06f, 0.055f, 0.05f) };
    }

    public Material FloorTiles { get; }
    public Material Carpet { get; }
    public Material Wallpaper { get; }
    public Material Plaster { get; }
    public Material Ceiling { get; }
    public Material Concrete { get; }
    public Material BrickOutside { get; }
    public Material Wood { get; }
    public Material DarkWood { get; }
    public Material ShelfMetal { get; }
    public Material Steel { get; }
    public Material Plastic { get; }
    public Material Beige { get; }
    public Material Brass { get; }
    public Material Fabric { get; }
    public Material Paper { get; }
    public Material Glass { get; }
    public Material ParkingLot { get; }
    public Material Street { get; }
    public Material StreetLine { get; }
    public Material Sidewalk { get; }
    public Material CarPaint { get; }

    /// <summary>The clerk's car's cabin: its windows, and the roof in the car's paint.</summary>
    public Material CarCabin { get; }

    /// <summary>The cabin of the cars left in the lot, in the dark plastic of their bodies.</summary>
    public Material ParkedCarCabin { get; }
    public Material Tyre { get; }
    public Material WindowLettering { get; }
    public Material RulesNotice { get; }

    /// <summary>The card in the door of the last ending: the store wants a new night clerk.</summary>
    public Material HelpWanted { get; }
    public Material Tube { get; }
    public Material Neon { get; }
    public Material StreetLamp { get; }
    public Material MonitorScreen { get; }
    public Material DeskScreen { get; }
    public Material MaterialPC { get; }
    public Material PantallaNegra { get; }
    public Material Tv { get; }

    /// <summary>The news's caption under the newsreader.</summary>
    public Material NewsCaption { get; }
    public Material CubeMarker { get; }
    public Material Star { get; }
    public Material CarLights { get; }
    public Material TapeBlack { get; }

    /// <summary>The strip of price tags along a shelf board's front edge, a metre a repeat.</summary>
    public Material PriceTags { get; }
    public Material Blood { get; }
    public Material Soot { get; }
    public Material SmokedGlass { get; }
    public Material OvenInside { get; }
    public IReadOnlyList<Material> SpineStripsMaterials { get; }
    public IReadOnlyList<Material> CoverMaterials { get; }

    /// <summary>A material laid on in metres: one repeat of its texture covers this much across (and down).</summary>
    private static Material Metric(string name, GeneratedTexture texture, float across, float? down = null) =>
        MetricSurface.Mark(new Material(name) { Texture = texture, Tiling = new Vector2(1f / across, 1f / (down ?? across)) });

    /// <summary>Every picture with words in it, to be painted again in the other languages.</summary>
    public IReadOnlyList<PaintedSign> Signs => signs;

    /// <summary>A poster's own material, its title and tagline painted on.</summary>
    public Material Poster((string Key, string English) title, (string Key, string English) tagline, int seed) =>
        Sign(new Material($"Poster{seed}"), words => SignArt.Poster(words[0], words[1], seed), title, tagline);

    /// <summary>A material showing words, painted in English now and kept to be painted in the others.</summary>
    private Material Sign(Material material, Func<IReadOnlyList<string>, GeneratedTexture> paint, params (string Key, string English)[] words)
    {
        IReadOnlyList<string> english = [.. words.Select(w => w.English)];
        material.Texture = paint(english);
        signs.Add(new PaintedSign(material, [.. words.Select(w => w.Key)], english, paint));
        return material;
    }

    public static Material Glowing(string name, Color color, Color emission)
    {
        var material = new Material(name) { Color = color, EmissionColor = emission };
        material.EnableKeyword(Material.EmissionKeyword);
        return material;
    }
}
