namespace Varlo.Event;

/// <summary>Writes a speaker's coloured name to the log.</summary>
public sealed class CharacterEvent : DialogueEventSO
{
    public DialogueCharacterSO? Character;

    public override void RunEvent()
    {
        if (Character is null) { return; }
        DialogueEventManager.Require(this)?.CharacterEvent(Character);
    }
}
