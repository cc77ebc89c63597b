using System.Numerics;
using Platform;
using static LateReturn.Player.Hud.OutlineArt;

namespace LateReturn.Player.Hud;

/// <summary>
/// The on-screen controls' pictures, drawn as thin outlines in the manner of a tape deck's front
/// panel: each sits inside a ring that is the control's own frame. White, so an image's colour
/// tints it (the run and zoom pictures turn grey while on).
/// </summary>
public static class HudIcons
{
    public const int Size = 96;

    private const float Line = 2.2f;
    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);

    /// <summary>An open hand, fingers up: use what is in front of you.</summary>
    public static GeneratedTexture Hand() => Framed("hand", p => Edge(Union(
        Capsule(p, new(40f, 60f), new(55f, 60f), 15f),
        Capsule(p, new(35f, 28f), new(35f, 56f), 5f),
        Capsule(p, new(45.5f, 22f), new(45.5f, 54f), 5f),
        Capsule(p, new(56f, 25f), new(56f, 55f), 5f),
        Capsule(p, new(65.5f, 33f), new(65.5f, 58f), 4.5f),
        Capsule(p, new(25f, 50f), new(36f, 64f), 5f)), Line));

    /// <summary>Fast forward: running.</summary>
    public static GeneratedTexture FastForward() => Framed("fastForward", p => Union(
        Chevron(p, 28f), Chevron(p, 50f)));

    /// <summary>A magnifying glass: zoom.</summary>
    public static GeneratedTexture Magnifier() => Framed("magnifier", p => Union(
        Edge(Circle(p, new(43f, 43f), 15f), Line),
        Capsule(p, new(54f, 54f), new(66f, 66f), 2.6f)));

    /// <summary>The tape deck's pause: two bars.</summary>
    public static GeneratedTexture PauseBars() => Framed("pause", p => Edge(Union(
        Capsule(p, new(39f, 32f), new(39f, 64f), 5f),
        Capsule(p, new(57f, 32f), new(57f, 64f), 5f)), Line));

    /// <summary>The ring alone, for the movement stick's edge.</summary>
    public static GeneratedTexture Ring() => Paint("ring", Size, p => Edge(Circle(p, Centre, Size / 2f - 3f), Line));

    private static GeneratedTexture Framed(string name, Func<Vector2, float> art) =>
        Paint(name, Size, p => MathF.Min(art(p), Edge(Circle(p, Centre, Size / 2f - 3f), Line)));

    /// <summary>An arrowhead pointing right, as two strokes from its back edge at x.</summary>
    private static float Chevron(Vector2 p, float x) => Union(
        Capsule(p, new(x, 32f), new(x + 17f, 48f), Line * 0.5f),
        Capsule(p, new(x + 17f, 48f), new(x, 64f), Line * 0.5f));
}
