namespace Varlo;

/// <summary>On which side a line shows its speaker's picture.</summary>
public enum AvatarPosition
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>The speaker's expression; the number is the index into the speaker's avatars.</summary>
public enum AvatarType
{
    Normal = 0,
    Smile = 1,
    Suprized = 2,
    Disgust = 3,
    Crying = 4,
    Angry = 5,
}
