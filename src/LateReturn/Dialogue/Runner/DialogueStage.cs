using Platform;
using Varlo.Event;
using Varlo.Localization;

namespace Varlo;

/// <summary>
/// Puts the dialogue engine into a scene: the conversation screen, the runner with its voice
/// source on its own object, and the scene's event manager. Next finishes a typing line, then moves it on; Skip ends the
/// conversation unless the scene binds it to something else (the store sends the customer away).
/// </summary>
public static class DialogueStage
{
    public static DialogueManager Build(Scene scene, Action? onSkip = null)
    {
        DialogueManager runner = null!;
        var screen = DialogueScreenBuilder.Build(scene, () => runner.Next(), () =>
        {
            if (onSkip is null) { runner.ForceEndDialog(); }
            else { onSkip(); }
        });
        var runnerObject = scene.CreateObject("DialogueManager");
        runnerObject.SetActive(false);
        runnerObject.AddComponent<AudioSource>();
        runner = runnerObject.AddComponent<DialogueManager>();
        runner.MainUI = screen;
        runner.localizationManager = LocalizationManager.Instance;
        runnerObject.SetActive(true);
        scene.CreateObject("DialogueEventManager").AddComponent<DialogueEventManager>();
        return runner;
    }
}
