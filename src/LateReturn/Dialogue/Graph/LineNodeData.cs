using Platform;

namespace Varlo;

/// <summary>
/// The seven fields that a spoken line, a choice and a timed choice share. It is not a node kind
/// of its own: each of the three derives from it and from nothing else, so a node is still of
/// exactly one kind, and the three handlers read the fields in one place.
/// </summary>
public abstract class LineNodeData : BaseNodeData
{
    /// <summary>Choice: one port per button. Timed choice: the first is the time-out exit. Spoken line: not read.</summary>
    public List<DialogueNodePort> DialogueNodePorts = [];

    /// <summary>The voice per language; an entry may hold no clip.</summary>
    public List<LanguageGeneric<AudioClip?>> AudioClips = [];

    /// <summary>The speaker; absent for narration.</summary>
    public DialogueCharacterSO? Character;

    public AvatarPosition AvatarPos;

    public AvatarType AvatarType;

    /// <summary>The line per language; may hold rich-text tags and {...} placeholders.</summary>
    public List<LanguageGeneric<string>> TextType = [];

    /// <summary>Spoken line: 0 waits for the player, otherwise seconds until it moves on. Choices: delay before the buttons.</summary>
    public float Duration;
}
