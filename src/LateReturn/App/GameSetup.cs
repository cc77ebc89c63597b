using LateReturn.Controls;
using LateReturn.Endings;
using LateReturn.Sound;
using LateReturn.Store;
using Platform;

namespace LateReturn.App;

/// <summary>Creates the engine with the game's scenes registered by build index.</summary>
public static class GameSetup
{
    /// <summary>The build index the game starts in.</summary>
    public const int StartScene = StoreScene.BuildIndex;

    /// <summary>
    /// The engine with the game's content (the shipped folder, or <paramref name="contentFolder"/>);
    /// its log reaches the terminal, information too when <paramref name="verbose"/>, and every
    /// line of it <paramref name="logFile"/> when there is one.
    /// </summary>
    public static Engine CreateEngine(string? preferencesFolder, bool verbose = false, string? logFile = null, string? contentFolder = null)
    {
        var engine = new Engine(preferencesFolder);
        Report(engine.Log, verbose, logFile);
        engine.Preferences.NeverLowered = EndingKeys.All.Contains;
        if (preferencesFolder is null && GameIdentity.Folders.Problem is { } noHome) { engine.Preferences.SaveNowhere(noHome); }
        GameActions.Declare(engine);
        SoundBank.Shared.AddTo(engine.Resources);
        // Read while the first scene is built; it is registered when that scene first asks for it.
        Varlo.Content.DialogueStartup.Begin(engine, SoundBank.Shared.Find, contentFolder);
        Tolmira.InterfaceLocalization.Register(engine);
        EndingLineSets.Register(engine, contentFolder ?? Varlo.Content.ContentFolders.Default);
        StoreWiring.Register(engine);
        EndingWiring.Register(engine);
        return engine;
    }

    /// <summary>
    /// Warnings and errors reach the player's terminal once each, those said while the engine
    /// started included, and every line the run's log file.
    /// </summary>
    public static void Report(Log log, bool verbose, string? logFile)
    {
        ArgumentNullException.ThrowIfNull(log);
        var sink = Log.StandardError(verbose);
        foreach (var line in log.Recent) { sink(line); }
        log.Written += sink;
        RunLog.Attach(log, logFile);
    }
}
