using Platform;

namespace Varlo.Event;

/// <summary>
/// Links event assets, which outlive scenes, to the callbacks of the current scene. The last one
/// created is the <see cref="Instance"/>; it is never cleared.
/// </summary>
public sealed class DialogueEventManager : Component
{
    public static DialogueEventManager? Instance
    {
        get => SingleInstances.OfCurrent<DialogueEventManager>();
        private set => SingleInstances.SetCurrent(value);
    }

    public List<SceneDialogEventInvoke> SceneEventList = [];

    public override void OnCreate() => Instance = this;

    /// <summary>Runs every scene event whose identifier equals <paramref name="ID"/> (exactly), in list order.</summary>
    public void InvokeSceneEvent(string ID)
    {
        foreach (var entry in SceneEventList.ToList())
        {
            if (entry.ID == ID) { entry.SceneEvent.Invoke(); }
        }
    }

    public void ConsoleLogEvent(string content, LogType type)
    {
        switch (type)
        {
            case LogType.Info: Engine.Log.Info(content); break;
            case LogType.Warning: Engine.Log.Warning(content); break;
            case LogType.Error: Engine.Log.Error(content); break;
            default: break;
        }
    }

    /// <summary>Logs the speaker's name after an opening colour tag with all four channels (no closing tag).</summary>
    public void CharacterEvent(DialogueCharacterSO character) =>
        Engine.Log.Info("<color=#" + character.textColor.ToHexRgba() + ">" + character.GetName());

    /// <summary>The manager of the current scene, or null after logging that the event has nothing to reach.</summary>
    internal static DialogueEventManager? Require(DialogueEventSO asker)
    {
        if (Instance is { IsAlive: true } live) { return live; }
        Engine.Current?.Log.Error($"The dialogue event \"{asker.name}\" needs a DialogueEventManager in the scene; it does nothing.");
        return null;
    }
}
