namespace LateReturn.Controls;

/// <summary>Where an action acts: two actions may share a key only when they never act in the same place.</summary>
public enum ActionPlace
{
    /// <summary>Walking the store, the cursor captured.</summary>
    Play,

    /// <summary>A conversation or a menu, the cursor free.</summary>
    Conversation,

    Everywhere,
}
