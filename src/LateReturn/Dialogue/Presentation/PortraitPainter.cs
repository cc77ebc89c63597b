using LateReturn.Building.Bodies;
using LateReturn.Customers;
using Platform;

namespace Varlo;

/// <summary>
/// Paints a <see cref="PortraitRecipe"/>: the person's look from the cast, the one their body is
/// built from too, with the recipe's expression, looking towards the middle of the screen.
/// </summary>
public static class PortraitPainter
{
    public const int Width = PortraitArt.Width;
    public const int Height = PortraitArt.Height;

    public static GeneratedTexture Paint(string name, PortraitRecipe recipe)
    {
        var look = CastLooks.Find(recipe.person) ?? Plain(recipe);
        // A speaker on the left looks right, towards the middle.
        var gaze = recipe.facing == AvatarPosition.Right ? -1f : 1f;
        return PortraitArt.Paint(name, look, ExpressionOf(recipe.expression), gaze);
    }

    private static Expression ExpressionOf(AvatarType type) => type switch
    {
        AvatarType.Smile => Expression.Smile,
        AvatarType.Suprized => Expression.Surprised,
        AvatarType.Disgust => Expression.Disgust,
        AvatarType.Crying => Expression.Crying,
        AvatarType.Angry => Expression.Angry,
        _ => Expression.Normal,
    };

    private static BodyLook Plain(PortraitRecipe recipe) =>
        new(1.75f, 1f, ColorOf(recipe.skin), ColorOf(recipe.shirt), Color.Grey, Color.Black, ColorOf(recipe.hair)) { Eyes = ColorOf(recipe.eyes) };

    private static Color ColorOf(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.Grey;
}
