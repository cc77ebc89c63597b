/*
 * Plays one named dialogue graph in a small scene built in code. The command's action chooses the
 * log, checks the content, notes the recording's start, makes the engine and looks up the graph.
 * It then calls Open, which sets the languages, has Build assemble the scene and starts the
 * conversation. Last, the action ties the conversation's end to quitting, begins the recording,
 * prepares crash reports and runs the window, whose exit code becomes the command's own.
 */
using System.CommandLine;
using System.Numerics;
using LateReturn.App.Crashes;
using LateReturn.App.Recording;
using LateReturn.Building;
using LateReturn.Conversations;
using Platform;
using Platform.Raylib;
using Tolmira;
using Varlo;
using Varlo.Localization;

namespace LateReturn.App;

/// <summary>`talk NAME [--lang en|es]`: opens one conversation alone in the window; the window closes when it ends.</summary>
public static class TalkCommand
{
    private const string SceneName = "Talk";

    public static void Attach(RootCommand root)
    {
        var name = new Argument<string>("NAME") { Description = "The graph's asset name (its file name)." };
        var language = new Option<string>("--lang") { Description = "Content language: en or es.", DefaultValueFactory = _ => "en" };
        language.AcceptOnlyFromAmong("en", "es");
        var screenshot = PathOptions.OutputFile("--shot", "Save the window as a PNG after --settle seconds, and exit.");
        var settle = NumberOptions.Real("--settle", "Seconds before the screenshot.", 2.0, 0, Limits.RunSeconds, "SECONDS");
        var command = new Command("talk", "Play one conversation alone in the window.") { name, language, screenshot, settle, CommandLine.WindowWidth, CommandLine.WindowHeight, CommandLine.RecordInput };
        command.SetAction(result =>
        {
            // With --shot the run counts as a tool's and logs only where --log asks; without it,
            // it is a played run and may get a file in the logs folder.
            var log = result.GetValue(screenshot) is null ? RunLog.ForPlayedRun(result) : RunLog.ForTool(result);
            if (GameContent.Refuse(log) is { } unplayable) { return unplayable; }
            var folder = CommandLine.PreferencesFolder(result);
            // The preferences are read before the engine is made on the same folder, so the
            // recording's start holds them as they stood before the run.
            var start = RecordedStart.Talk(result.GetValue(name)!, result.GetValue(language)!, RecordingStart.ReadPreferences(folder));
            var engine = GameSetup.CreateEngine(folder, verbose: true, logFile: log);
            if (engine.Resources.Load<DialogueContainerSO>(result.GetValue(name)!) is not { } graph)
            {
                // Names covers more than graphs, so each is tried as one and kept if it loads. The
                // ordinal sort keeps the list in the same order under any system language.
                var graphs = engine.Resources.Names.Where(n => engine.Resources.Load<DialogueContainerSO>(n) is not null).Order(StringComparer.Ordinal);
                Console.Error.WriteLine($"No graph is named \"{result.GetValue(name)}\". Graphs: {string.Join(", ", graphs)}");
                return 1;
            }
            // The option accepts only en and es, so whatever is not es here is en.
            var runner = Open(engine, graph, result.GetValue(language) == "es" ? SystemLanguage.Spanish : SystemLanguage.English);
            // The conversation's end quits the app, and that is what lets the run below finish
            // without the player closing the window.
            runner.EndDialogueEvent.AddListener(engine.App.Quit);
            var recording = CommandRecording.Begin(engine, start, result.GetValue(CommandLine.RecordInput), GameIdentity.Folders.Logs);
            // Made after the recording because it takes that recording's recorder, and before the
            // options because they take its Faulted handler.
            var crashes = new CrashReports(GameIdentity.CrashReportsFolder) { Recording = recording.Recorder };
            var options = new HostOptions
            {
                Title = $"{GameIdentity.Title}: {graph.name}",
                Width = result.GetValue(CommandLine.WindowWidth),
                Height = result.GetValue(CommandLine.WindowHeight),
                Hooks = result.GetValue(screenshot) is { } shot ? [new SettledScreenshot(shot.FullName, result.GetValue(settle))] : [],
                Faulted = crashes.Faulted,
            };
            var code = WindowRun.Run(engine, options, _ => { });
            // Only a crash marks the recording as not whole. Keep's text is printed if it gives
            // one; null prints nothing.
            if (recording.Keep(failed: false, "talk", whole: code != WindowRun.Crashed) is { } kept) { Console.Out.WriteLine(kept); }
            return code;
        });
        root.Subcommands.Add(command);
    }

    /// <summary>
    /// Opens the talk scene and starts a conversation in a language, the conversation's and the
    /// screen's alike, for this run only: the player's stored choice is neither read nor changed.
    /// </summary>
    public static DialogueManager Open(Engine engine, DialogueContainerSO graph, SystemLanguage language)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Both language choices come before the scene is opened, because Build localizes the
        // conversation's labels and the dialogue starts right after it.
        if (LocalizationManager.Instance is { } languages) { languages.selectedLang = language; }
        InterfaceLocalization.SelectForThisRun(engine, language);
        DialogueManager runner = null!;
        // runner is null until the callback assigns it, so Open must have run Build by the time it
        // returns: StartDialogue is called on the result next.
        engine.Scenes.Open(SceneName, scene => runner = Build(scene));
        // After the scene's creation steps, so the runner has taken up its screen.
        runner.StartDialogue(graph);
        return runner;
    }

    /// <summary>A dim counter in front of a glowing monitor, and the conversation screen over it.</summary>
    private static DialogueManager Build(Scene scene)
    {
        var engine = scene.Engine;
        engine.Rendering.AmbientLight = new Color(0.05f, 0.05f, 0.07f);
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 1.6f, -1.6f);
        camera.AddComponent<Camera>().Background = new Color(0.02f, 0.02f, 0.03f);
        camera.AddComponent<AudioListener>();
        Box(scene, "Counter", new Vector3(0f, 0.5f, 0.4f), new Vector3(2.4f, 1f, 0.7f), new Color(0.22f, 0.14f, 0.09f), emission: null);
        // By the sizes given, the front lies at z 0.55 - 0.2 = 0.35, and the screen, centred at
        // 0.345 and 0.01 deep, spans 0.34 to 0.35. Move or deepen the monitor and the screen must
        // move with it, or it sinks inside.
        Box(scene, "Monitor", new Vector3(0f, 1.35f, 0.55f), new Vector3(0.55f, 0.42f, 0.4f), new Color(0.1f, 0.1f, 0.1f), emission: null);
        // A page of text on the glass, lit by itself, in place of a glowing block.
        var glass = Box(scene, "Screen", new Vector3(0f, 1.36f, 0.345f), new Vector3(0.44f, 0.32f, 0.01f), Color.White, emission: null);
        glass.Unlit = true;
        glass.Texture = ScreenArt.Terminal("TalkScreen", 7);
        var light = scene.CreateObject("MonitorGlow");
        light.Transform.Position = new Vector3(0f, 1.4f, 0.2f);
        var glow = light.AddComponent<Light>();
        glow.Color = new Color(0.3f, 0.6f, 0.45f);
        glow.Range = 4f;
        var runner = DialogueStage.Build(scene);
        ConversationLabels.Localize(runner.MainUI!);
        return runner;
    }

    /// <summary>
    /// Hands back the material so that the caller can go on changing it after the renderer has it,
    /// as Build does with the screen's Unlit and Texture. A null emission leaves the emission
    /// colour and keyword untouched.
    /// </summary>
    private static Material Box(Scene scene, string name, Vector3 position, Vector3 size, Color color, Color? emission)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = size;
        var material = new Material(name) { Color = color };
        if (emission is { } glow)
        {
            material.EmissionColor = glow;
            material.EnableKeyword(Material.EmissionKeyword);
        }
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.Material = material;
        return material;
    }
}
