using System.Text.Json;
using LateReturn.Customers;

namespace Varlo;

/// <summary>
/// A speaker picture painted by code: the person it shows (named as in the cast, so the picture
/// matches the body in the store), the expression, and the side of the screen it stands on (it
/// looks toward the middle). A recipe without a person paints a plain figure in its own colours
/// ("#RRGGBB"), for speakers who are never seen.
/// </summary>
public sealed class PortraitRecipe
{
    private string who = "";

    /// <summary>Someone of the cast; a name the cast does not know is refused as the file is read.</summary>
    public string person
    {
        get => who;
        set => who = value.Length == 0 || CastLooks.Find(value) is not null
            ? value
            : throw new JsonException($"no one in the cast is called \"{value}\"");
    }

    public string skin = "#D9B38C";
    public string hair = "#3A2A1E";
    public string shirt = "#44546A";
    public string eyes = "#1E1E1E";
    public AvatarType expression;
    public AvatarPosition facing = AvatarPosition.Left;
}
