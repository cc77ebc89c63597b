using System.Globalization;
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
        Values = new GlobalValueManager();
        Languages = new LocalizationManager { lang = [SystemLanguage.Spanish], selectedLang = SystemLanguage.English };
        Engine.Resources.Add(GlobalValueManager.ResourceName, Values);
        Engine.Resources.Add(LocalizationManager.ResourceName, Languages);
        Engine.Scenes.Open("fixture", scene =>
        {
            var canvas = scene.CreateObject("DialogueCanvas");
            Screen = canvas.AddComponent<DialogueUIManager>();
            Screen.dialogueCanvas = canvas;
            Screen.NextButton = scene.CreateObject("Next", canvas);
            Screen.SkipButton = scene.CreateObject("Skip", canvas);
            Screen.TimerSlider = scene.CreateObject("Timer", canvas);
            Screen.SpriteLeft = scene.CreateObject("Left", canvas);
            Screen.SpriteRight = scene.CreateObject("Right", canvas);
            Screen.ButtonContainer = scene.CreateObject("Buttons", canvas);
            Screen.ButtonTemplate = scene.CreateObject("ButtonTemplate", canvas);
            Screen.ButtonTemplate.SetActive(false);
            configure?.Invoke(Screen);
            var runnerObject = scene.CreateObject("DialogueManager");
            Voice = runnerObject.AddComponent<VoiceSource>();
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

    public VoiceSource Voice { get; private set; } = null!;

    /// <summary>The runner's two event lists, in the order raised.</summary>
    public List<string> Raised { get; } = [];

    public bool IsOpen => Screen.Owner.ActiveSelf;

    public string Progress(DialogueContainerSO graph) => Engine.Preferences.GetString(DialogueManager.ProgressKey(graph), "");

    public void Frames(int count = 1) => Engine.Run(count);

    public void Seconds(float seconds) => Engine.RunFor(seconds);

    public void Click(int button) => Screen.Buttons[button].Click();

    public IEnumerable<string> Captions => Screen.Buttons.Select(b => b.Caption);
}
