namespace Varlo.Event;

/// <summary>Raises the scene events of the current scene that carry its identifier.</summary>
public sealed class SceneEvent : DialogueEventSO
{
    public string SceneEventID = "";

    public override void RunEvent() => DialogueEventManager.Require(this)?.InvokeSceneEvent(SceneEventID);
}
