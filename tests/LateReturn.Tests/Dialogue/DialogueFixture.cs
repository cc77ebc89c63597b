using System.Globalization;
using LateReturn.Controls;
using Platform;
using Varlo;
using Varlo.GlobalValue;
using Varlo.Localization;

namespace LateReturn.Tests.Dialogue;

/// <summary>
/// A headless engine with the two named assets, a runner and a screen in one scene, as the
/// store scene arranges them: the screen's own object is its canvas.
/// </summary>
internal sealed class DialogueFixture
{
    public DialogueFixture(Action<DialogueUIManager>? configure = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Engine = new Engine();
        GameActions.Declare(Engine);
        Values = new GlobalValueManager();
        Languages = new LocalizationManager { lang = [SystemLanguage.Spanish], selectedLang = SystemLanguage.English };
        Engine.Resources.Add(GlobalValueManager.ResourceName, Values);
        Engine.Resources.Add(LocalizationManager.ResourceName, Languages);
        Engine.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        Engine.Scenes.Open("fixture", scene =>
        {
            Screen = DialogueScreenBuilder.Build(scene, () => Runner.Next(), () => Runner.ForceEndDialog());
            // Whole lines at once unless a test is about the typing.
            Screen.EnableTypeWriting = false;
            configure?.Invoke(Screen);
            var runnerObject = scene.CreateObject("DialogueManager");
            Voice = runnerObject.AddComponent<AudioSource>();
            runnerObject.SetActive(false);
            Runner = runnerObject.AddComponent<DialogueManager>();
            Runner.MainUI = Screen;
            Runner.Random = new Random(7);
            runnerObject.SetActive(true);
        });
        Runner.StartDialogueEvent.AddListener(() => Raised.Add("start"));
        Runner.EndDialogueEvent.AddListener(() => Raised.Add("end"));
    }

    public Engine Engine { get; }

    public GlobalValueManager Values { get; }

    public LocalizationManager Languages { get; }

    public DialogueManager Runner { get; private set; } = null!;

    public DialogueUIManager Screen { get; private set; } = null!;

    public AudioSource Voice { get; private set; } = null!;

    /// <summary>The runner's two event lists, in the order raised.</summary>
    public List<string> Raised { get; } = [];

    public bool IsOpen => Screen.Owner.ActiveSelf;

    public string Progress(DialogueContainerSO graph) => Engine.Preferences.GetString(DialogueManager.ProgressKey(graph), "");

    public void Frames(int count = 1) => Engine.Run(count);

    public void Seconds(float seconds) => Engine.RunFor(seconds);

    /// <summary>What the line's text box shows now.</summary>
    public string Shown => Screen.textBox!.Text;

    public string ShownName => Screen.nameTextBox!.Text;

    public bool Click(int button) => Screen.ChoiceButtons()[button].Click();

    public List<string> Captions =>
        Screen.ChoiceButtons().Select(b => b.Owner.FindChild("Text")!.GetComponent<TextLabel>()!.Text).ToList();
}
