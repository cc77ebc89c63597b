using System.Globalization;
using System.Reflection;
using LateReturn.Shift;
using Platform;
using Varlo;
using Varlo.Content;

namespace LateReturn.App.Recording;

/// <summary>
/// How a recorded run began, in the game's words, and setting it up again for a replay: a run in
/// the store (the game, autoplay, chaos) seeds the game's draws and loads the store; a `talk` run
/// opens its conversation. The drivers' own choices need no replay: what they pressed is recorded.
/// </summary>
public static class RecordedStart
{
    private const string CommandKey = "command";
    private const string SeedKey = "seed";
    private const string GraphKey = "graph";
    private const string LanguageKey = "language";
    private const string TalkCommandName = "talk";

    /// <summary>The game's version as it names itself, without the build's suffix.</summary>
    public static string GameVersion =>
        typeof(RecordedStart).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "";

    /// <summary>A run in the store by some command, the game's draws seeded.</summary>
    public static RecordingStart Store(string command, int seed, byte[]? preferences) =>
        Make(preferences, new() { [CommandKey] = command, [SeedKey] = seed.ToString(CultureInfo.InvariantCulture) });

    public static RecordingStart Talk(string graph, string language, byte[]? preferences) =>
        Make(preferences, new() { [CommandKey] = TalkCommandName, [GraphKey] = graph, [LanguageKey] = language });

    /// <summary>Sets a fresh engine up as the recorded run began, before its first frame; a sentence when it cannot be.</summary>
    public static string? SetUp(Engine engine, RecordingStart start)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(start);
        if (start[CommandKey] == TalkCommandName)
        {
            if (engine.Resources.Load<DialogueContainerSO>(start[GraphKey] ?? "") is not { } graph) { return $"The recording talks in \"{start[GraphKey]}\", a conversation this game does not have."; }
            var runner = TalkCommand.Open(engine, graph, start[LanguageKey] == "es" ? SystemLanguage.Spanish : SystemLanguage.English);
            runner.EndDialogueEvent.AddListener(engine.App.Quit);
            return null;
        }
        if (!int.TryParse(start[SeedKey], NumberStyles.None, CultureInfo.InvariantCulture, out var seed)) { return "The recording does not say how its run began."; }
        GameRandom.Seed(engine, seed);
        engine.Scenes.LoadNow(GameSetup.StartScene);
        return null;
    }

    /// <summary>What a recording of this start is called in a report: the command and its seed or conversation.</summary>
    public static string Describe(RecordingStart start)
    {
        ArgumentNullException.ThrowIfNull(start);
        return start[CommandKey] == TalkCommandName ? $"talk {start[GraphKey]}" : $"{start[CommandKey]} seed {start[SeedKey]}";
    }

    private static RecordingStart Make(byte[]? preferences, Dictionary<string, string> setup) =>
        new(GameVersion, ContentDigest.Of(ContentFolders.Default), preferences, setup);
}
