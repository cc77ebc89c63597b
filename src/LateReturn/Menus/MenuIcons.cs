using System.Numerics;
using Platform;
using static LateReturn.Player.Hud.OutlineArt;

namespace LateReturn.Menus;

/// <summary>
/// The small pictures beside the menu's buttons and in the option rows, thin white line art that
/// the menu's colour tints: play, a cog, a globe, an open door, a back arrow, a check box with its
/// mark, and the dot of a radio choice.
/// </summary>
public static class MenuIcons
{
    public const int Size = 64;
    private const float Line = 3f;
    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);

    public static GeneratedTexture Play() => Paint("menuPlay", Size, p => Edge(Union(
        Capsule(p, new(22f, 16f), new(22f, 48f), 0f),
        Capsule(p, new(22f, 16f), new(48f, 32f), 0f),
        Capsule(p, new(48f, 32f), new(22f, 48f), 0f)), Line));

    public static GeneratedTexture Cog() => Paint("menuCog", Size, p =>
    {
        var d = p - Centre;
        var angle = MathF.Atan2(d.Y, d.X);
        // Eight teeth: the rim's radius steps out where a tooth stands.
        var tooth = MathF.Cos(angle * 8f) > 0.3f ? 4.5f : 0f;
        var rim = d.Length() - (17f + tooth);
        return Union(Edge(rim, Line), Edge(Circle(p, Centre, 6f), Line));
    });

    public static GeneratedTexture Globe() => Paint("menuGlobe", Size, p =>
    {
        var d = p - Centre;
        var meridian = MathF.Abs(new Vector2(d.X * 2.2f, d.Y).Length() - 22f) / 2.2f;
        return Union(Edge(Circle(p, Centre, 22f), Line), meridian - Line * 0.5f,
            Capsule(p, new(10f, 32f), new(54f, 32f), Line * 0.5f),
            Capsule(p, new(14f, 21f), new(50f, 21f), Line * 0.4f),
            Capsule(p, new(14f, 43f), new(50f, 43f), Line * 0.4f));
    });

    public static GeneratedTexture Door() => Paint("menuDoor", Size, p => Union(
        Capsule(p, new(18f, 10f), new(18f, 54f), Line * 0.5f),
        Capsule(p, new(18f, 10f), new(42f, 10f), Line * 0.5f),
        Capsule(p, new(42f, 10f), new(42f, 54f), Line * 0.5f),
        Capsule(p, new(18f, 54f), new(42f, 54f), Line * 0.5f),
        // The leaf swung open towards the viewer.
        Capsule(p, new(18f, 10f), new(33f, 16f), Line * 0.5f),
        Capsule(p, new(33f, 16f), new(33f, 58f), Line * 0.5f),
        Capsule(p, new(33f, 58f), new(18f, 54f), Line * 0.5f),
        Circle(p, new(29f, 36f), 2.2f)));

    public static GeneratedTexture Back() => Paint("menuBack", Size, p => Union(
        Capsule(p, new(16f, 32f), new(48f, 32f), Line * 0.5f),
        Capsule(p, new(16f, 32f), new(30f, 18f), Line * 0.5f),
        Capsule(p, new(16f, 32f), new(30f, 46f), Line * 0.5f)));

    public static GeneratedTexture CheckBox() => Paint("menuCheckBox", Size, p =>
    {
        var d = Vector2.Abs(p - Centre) - new Vector2(24f, 24f);
        var box = Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - 4f;
        return Edge(box, Line);
    });

    public static GeneratedTexture CheckMark() => Paint("menuCheckMark", Size, p => Union(
        Capsule(p, new(18f, 33f), new(28f, 43f), 3.5f),
        Capsule(p, new(28f, 43f), new(47f, 20f), 3.5f)));

    public static GeneratedTexture RadioDot() => Paint("menuRadioDot", Size, p => Union(
        Edge(Circle(p, Centre, 20f), Line), Circle(p, Centre, 11f)));
}
