using LateReturn.Menus;
using LateReturn.Shift;
using LateReturn.Store;
using Platform;

namespace LateReturn.Drivers.Chaos;

/// <summary>The places of the game a run has been to (the menu, its options, the shift, each conversation, the pause and its options, the ending scenes), in the order first seen, to show how far it got.</summary>
public sealed class Sightings(Engine engine)
{
    private readonly List<string> seen = [];

    public IReadOnlyList<string> Seen => seen;

    /// <summary>Notes where the game is now.</summary>
    public void Look()
    {
        if (engine.Scenes.Active is { BuildIndex: not StoreScene.BuildIndex } scene) { Note(scene.Name); }
        if (engine.Scenes.FindFirst<Menu>() is { } menu)
        {
            Note("the menu");
            if (menu.panel_opciones is { ActiveInHierarchy: true }) { Note("the menu's options"); }
        }
        if (IRunView.Current is not { IsAlive: true } run) { return; }
        if (run.ShiftStarted) { Note("the shift"); }
        if (run.Pause is { Paused: true } pause)
        {
            Note("the pause");
            if (pause.State == PauseState.PausedOnOptionsPanel) { Note("the pause's options"); }
        }
        if (Varlo.DialogueUIManager.Instance?.dialogueCanvas is { ActiveInHierarchy: true } && Varlo.DialogueManager.Instance?.dialogueContainer is { } graph)
        {
            Note($"conversation {graph.name}");
        }
    }

    private void Note(string place)
    {
        if (!seen.Contains(place)) { seen.Add(place); }
    }
}
