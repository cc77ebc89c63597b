using LateReturn.Building.Bodies;
using Platform;

namespace LateReturn.Customers;

/// <summary>
/// Everyone who is drawn, by the name both their body and their speaker carry: the night's
/// customers, the three thieves (dressed like anyone else: only running gives them away), the
/// last customer, the killer, the boss, the clerk and the newsreader on the television. A body
/// in the store, a picture in the conversation screen and a face on the television are all made
/// from the look here, so they cannot drift apart.
/// </summary>
public static class CastLooks
{
    private static readonly Color Fair = Color.FromBytes(0xEE, 0xCC, 0xAE);
    private static readonly Color Olive = Color.FromBytes(0xD9, 0xAE, 0x88);
    private static readonly Color Tan = Color.FromBytes(0xC6, 0x8E, 0x63);
    private static readonly Color Brown = Color.FromBytes(0xA0, 0x6E, 0x4A);
    private static readonly Color Deep = Color.FromBytes(0x6B, 0x46, 0x30);
    private static readonly Color Denim = new(0.2f, 0.27f, 0.42f);
    private static readonly Color Charcoal = new(0.16f, 0.16f, 0.18f);
    private static readonly Color Black = new(0.05f, 0.05f, 0.06f);
    private static readonly Color White = new(0.88f, 0.88f, 0.85f);

    /// <summary>Mrs. Lindqvist, eighty-one: a plum cardigan over a dotted blouse, a bun, glasses.</summary>
    public static readonly BodyLook ClienteN1 = new(1.58f, 0.95f, Fair, Color.FromBytes(0xE4, 0xDC, 0xC8), Color.FromBytes(0x4A, 0x40, 0x3C), Color.FromBytes(0x5A, 0x3A, 0x28), Color.FromBytes(0xDA, 0xDA, 0xD6))
    {
        Figure = Figure.Woman, Age = 0.95f, HairStyle = HairStyle.Bun, Glasses = true, Top = TopKind.Shirt, Pattern = ClothPattern.Dots,
        PatternColor = Color.FromBytes(0x8A, 0x6C, 0xA0), Jacket = Color.FromBytes(0x6A, 0x4C, 0x8C), JacketCut = JacketCut.Cardigan, Legs = LegWear.Skirt,
        Eyes = Color.FromBytes(0x5A, 0x78, 0x90), Makeup = true,
    };

    /// <summary>Dale Moss: big, vague, stubbled; a green flannel shirt and a trucker's cap.</summary>
    public static readonly BodyLook ClienteN2 = new(1.86f, 1.18f, Tan, Color.FromBytes(0x3E, 0x6B, 0x3A), Denim, Color.FromBytes(0x4A, 0x36, 0x26), Color.FromBytes(0x4A, 0x2E, 0x1A))
    {
        Age = 0.4f, FacialHair = FacialHair.Stubble, Top = TopKind.Shirt, Pattern = ClothPattern.Check, PatternColor = Color.FromBytes(0x1A, 0x22, 0x18),
        Hat = HatKind.Cap, HatColor = Color.FromBytes(0x8A, 0x24, 0x20), Legs = LegWear.Jeans,
    };

    /// <summary>Priya Nair: a student with an exam at eight; a teal college hoodie, black hair in a ponytail.</summary>
    public static readonly BodyLook ClienteN3 = new(1.63f, 0.92f, Brown, Color.FromBytes(0x2F, 0x6F, 0x73), Denim, White, Color.FromBytes(0x11, 0x11, 0x11))
    {
        Figure = Figure.Woman, Age = 0.15f, HairStyle = HairStyle.Ponytail, Top = TopKind.Hoodie, Logo = "STATE", Legs = LegWear.Jeans,
        Eyes = Color.FromBytes(0x2A, 0x1A, 0x10),
    };

    /// <summary>Toby Kranz: a teenager on a dare; ginger, freckled, an orange tee with a print under an open denim jacket.</summary>
    public static readonly BodyLook ClienteN4 = new(1.74f, 0.84f, Fair, Color.FromBytes(0xB8, 0x56, 0x2A), Color.FromBytes(0x3A, 0x44, 0x5C), Color.FromBytes(0xA0, 0x22, 0x22), Color.FromBytes(0xC8, 0x70, 0x2A))
    {
        Age = 0.05f, HairStyle = HairStyle.Curly, Freckles = true, Top = TopKind.TShirt, Logo = "RAD", LogoColor = Color.FromBytes(0xF0, 0xE0, 0x90),
        Jacket = Color.FromBytes(0x4A, 0x62, 0x88), JacketCut = JacketCut.Open, Legs = LegWear.Jeans, Eyes = Color.FromBytes(0x4A, 0x70, 0x50),
    };

    /// <summary>Connie Reyes: a nurse off a twelve-hour shift, still in her scrubs, her hair up.</summary>
    public static readonly BodyLook ClienteN5 = new(1.66f, 1.1f, Color.FromBytes(0xD4, 0xA0, 0x7A), Color.FromBytes(0x7F, 0xA7, 0xC9), Color.FromBytes(0x6F, 0x97, 0xB9), White, Color.FromBytes(0x2B, 0x1B, 0x14))
    {
        Figure = Figure.Woman, Age = 0.45f, HairStyle = HairStyle.Bun, Top = TopKind.Scrubs, Logo = "RN", LogoColor = Color.FromBytes(0x20, 0x30, 0x50),
    };

    /// <summary>Walt Becker: an older man sweating a late return; a zipped olive windbreaker, a moustache, a thinning crown.</summary>
    public static readonly BodyLook ClienteN10 = new(1.76f, 1.06f, Color.FromBytes(0xE3, 0xB5, 0x8F), Color.FromBytes(0xC8, 0xB8, 0x96), Color.FromBytes(0x8A, 0x7A, 0x5A), Color.FromBytes(0x3A, 0x28, 0x18), Color.FromBytes(0x8A, 0x7A, 0x66))
    {
        Age = 0.72f, HairStyle = HairStyle.Bald, FacialHair = FacialHair.Moustache, Glasses = true, Top = TopKind.Shirt,
        Jacket = Color.FromBytes(0x5C, 0x5C, 0x3A), JacketCut = JacketCut.Zipped, Eyes = Color.FromBytes(0x50, 0x60, 0x70),
    };

    /// <summary>Mr. Vell, who comes last: grey-pale, all black, a long coat and a fedora; eyes with no white to them.</summary>
    public static readonly BodyLook ClienteN7 = new(1.87f, 0.9f, Color.FromBytes(0xDC, 0xD6, 0xCA), Black, Black, Black, Color.FromBytes(0x16, 0x16, 0x16))
    {
        Age = 0.6f, HairStyle = HairStyle.Parted, Top = TopKind.Turtleneck, Jacket = Color.FromBytes(0x26, 0x26, 0x2B), JacketCut = JacketCut.LongCoat,
        Hat = HatKind.Fedora, HatColor = Color.FromBytes(0x2C, 0x2C, 0x30), Eyes = Color.FromBytes(0x05, 0x05, 0x05),
    };

    /// <summary>Rudy Szabo: young, quick, a red puffer jacket zipped up over a tee; the tape goes in the coat.</summary>
    public static readonly BodyLook ClienteL1 = new(1.78f, 0.96f, Olive, Charcoal, Denim, White, Color.FromBytes(0x5A, 0x3A, 0x20))
    {
        Age = 0.15f, HairStyle = HairStyle.Short, Top = TopKind.TShirt, Jacket = Color.FromBytes(0x8C, 0x2F, 0x2F), JacketCut = JacketCut.Zipped, Legs = LegWear.Jeans,
    };

    /// <summary>Mona Fisk: sharp and talking; burgundy hair down, a black turtleneck and grey trousers.</summary>
    public static readonly BodyLook ClienteL2 = new(1.7f, 0.9f, Color.FromBytes(0xB9, 0x85, 0x60), Color.FromBytes(0x2E, 0x2E, 0x2E), Color.FromBytes(0x55, 0x55, 0x5A), Black, Color.FromBytes(0x7A, 0x1E, 0x3A))
    {
        Figure = Figure.Woman, Age = 0.3f, HairStyle = HairStyle.Long, Top = TopKind.Turtleneck, Makeup = true, Eyes = Color.FromBytes(0x3A, 0x26, 0x16),
    };

    /// <summary>Mr. Greer: grey and bearded, an open canvas jacket over a checked shirt; his brother worked this shift.</summary>
    public static readonly BodyLook ClienteL3 = new(1.74f, 1.02f, Olive, Color.FromBytes(0x8A, 0x3A, 0x30), Color.FromBytes(0x4A, 0x3A, 0x2A), Color.FromBytes(0x3A, 0x26, 0x18), Color.FromBytes(0x8C, 0x8C, 0x8C))
    {
        Age = 0.62f, HairStyle = HairStyle.Short, FacialHair = FacialHair.Beard, Top = TopKind.Shirt, Pattern = ClothPattern.Check,
        PatternColor = Color.FromBytes(0x2A, 0x1A, 0x18), Jacket = Color.FromBytes(0x4A, 0x5A, 0x3A), JacketCut = JacketCut.Open,
    };

    /// <summary>Mr. Okafor, the boss: a brown suit, a tie, grey at the temples, reading glasses.</summary>
    public static readonly BodyLook Jefe = new(1.8f, 1.2f, Deep, Color.FromBytes(0xD8, 0xD4, 0xC8), Color.FromBytes(0x4A, 0x32, 0x24), Color.FromBytes(0x2A, 0x1A, 0x10), Color.FromBytes(0x6B, 0x6B, 0x6B))
    {
        Age = 0.6f, HairStyle = HairStyle.Buzz, Glasses = true, Top = TopKind.Shirt, Tie = Color.FromBytes(0x7A, 0x20, 0x20),
        Jacket = Color.FromBytes(0x5A, 0x3A, 0x2A), JacketCut = JacketCut.Open, Eyes = Color.FromBytes(0x24, 0x16, 0x0E),
    };

    /// <summary>The clerk: the store's red shirt with its name on the chest.</summary>
    public static readonly BodyLook Empleado = new(1.77f, 1f, Color.FromBytes(0xE0, 0xB8, 0x94), Color.FromBytes(0x7A, 0x1F, 0x1F), Charcoal, Black, Color.FromBytes(0x2A, 0x1C, 0x12))
    {
        Age = 0.25f, HairStyle = HairStyle.Parted, Top = TopKind.Shirt, Logo = "LR",
    };

    /// <summary>
    /// The newsreader of the late bulletin, seen only on the television and in her lines: a navy
    /// blazer over a cream blouse, dark hair to the shoulders, made up for the camera.
    /// </summary>
    public static readonly BodyLook Noticiero = new(1.68f, 0.94f, Olive, Color.FromBytes(0xE8, 0xE0, 0xD0), Color.FromBytes(0x22, 0x2A, 0x40), Black, Color.FromBytes(0x2A, 0x1C, 0x14))
    {
        Figure = Figure.Woman, Age = 0.35f, HairStyle = HairStyle.Long, Makeup = true, Top = TopKind.Shirt,
        Jacket = Color.FromBytes(0x1E, 0x2A, 0x4A), JacketCut = JacketCut.Open, Eyes = Color.FromBytes(0x3A, 0x28, 0x1A),
    };

    /// <summary>
    /// The killer: taller and broader than anyone, hunched, in a long dark coat and a deep hood,
    /// gloved, with an old cracked mask for a face.
    /// </summary>
    public static readonly BodyLook Killer = new(1.98f, 1.28f, Color.FromBytes(0xC8, 0xC0, 0xB0), Color.FromBytes(0x1E, 0x1A, 0x18), new(0.09f, 0.085f, 0.08f), Black, Black)
    {
        Mask = true, Hat = HatKind.Hood, HatColor = Color.FromBytes(0x1C, 0x1A, 0x18), Top = TopKind.Sweater, Jacket = Color.FromBytes(0x24, 0x20, 0x1C),
        JacketCut = JacketCut.LongCoat, Gloves = Color.FromBytes(0x12, 0x10, 0x0E), Stoop = 14f, Age = 0.5f,
    };

    private static readonly Dictionary<string, BodyLook> ByName = new(StringComparer.Ordinal)
    {
        [nameof(ClienteN1)] = ClienteN1, [nameof(ClienteN2)] = ClienteN2, [nameof(ClienteN3)] = ClienteN3, [nameof(ClienteN4)] = ClienteN4,
        [nameof(ClienteN5)] = ClienteN5, [nameof(ClienteN10)] = ClienteN10, [nameof(ClienteN7)] = ClienteN7, [nameof(ClienteL1)] = ClienteL1,
        [nameof(ClienteL2)] = ClienteL2, [nameof(ClienteL3)] = ClienteL3, [nameof(Jefe)] = Jefe, [nameof(Empleado)] = Empleado, [nameof(Noticiero)] = Noticiero, [nameof(Killer)] = Killer,
    };

    /// <summary>Every look by its name.</summary>
    public static IReadOnlyDictionary<string, BodyLook> All => ByName;

    public static BodyLook? Find(string name) => ByName.GetValueOrDefault(name);
}
