namespace Varlo;

/// <summary>
/// A speaker picture painted by code: colours as "#RRGGBB", the expression it shows, and the side
/// of the screen it stands on (it looks toward the middle).
/// </summary>
public sealed class PortraitRecipe
{
    public string skin = "#D9B38C";
    public string hair = "#3A2A1E";
    public string shirt = "#44546A";
    public string eyes = "#1E1E1E";
    public string background = "#00000000";
    public AvatarType expression;
    public AvatarPosition facing = AvatarPosition.Left;
}
