using Platform;

namespace Varlo;

/// <summary>One expression of a speaker: a picture for each side of the screen.</summary>
public sealed class CharacterSprite
{
    /// <summary>A label for the authoring tool; the entry's position in the list decides.</summary>
    public AvatarType type;
    public GeneratedTexture? LeftPosition;
    public GeneratedTexture? RightPosition;
}
