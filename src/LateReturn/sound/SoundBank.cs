using System.Collections.Concurrent;
using Platform;

namespace LateReturn.Sound;

/// <summary>
/// Every sound of the game, by name. A clip is synthesized the first time it is asked for and the
/// same object is returned after that; the same name always makes the same samples. Voices are made
/// per speaker, length and line, and kept the same way.
/// </summary>
public sealed class SoundBank
{
    /// <summary>How many clips <see cref="PrepareAsync"/> makes at once.</summary>
    public const int SynthesisWorkers = 2;

    private static readonly Dictionary<string, (Func<Signal> Make, bool Loops)> Recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.FootstepTile1] = (() => Footsteps.Tile(1), false),
        [SoundNames.FootstepTile2] = (() => Footsteps.Tile(2), false),
        [SoundNames.FootstepHeavy1] = (() => Footsteps.Heavy(1), false),
        [SoundNames.FootstepHeavy2] = (() => Footsteps.Heavy(2), false),
        [SoundNames.FootstepStairs] = (Footsteps.Stairs, false),
        [SoundNames.DoorEntrance] = (Doors.Entrance, false),
        [SoundNames.DoorOpen] = (Doors.Open, false),
        [SoundNames.DoorClose] = (Doors.Close, false),
        [SoundNames.Key] = (Doors.Key, false),
        [SoundNames.BellWaiting] = (Bells.Waiting, true),
        [SoundNames.BellCounter] = (Bells.Counter, false),
        [SoundNames.ComputerStart] = (Computer.StartUp, false),
        [SoundNames.ComputerRunning] = (Computer.Running, true),
        [SoundNames.MicrowaveBeep] = (Microwave.Beep, false),
        [SoundNames.MicrowaveExplosion] = (Microwave.Explosion, false),
        [SoundNames.CarAlarm] = (Car.Alarm, true),
        [SoundNames.CarEscape] = (Car.Escape, false),
        [SoundNames.CarLeave] = (Car.Leave, false),
        [SoundNames.StingArrest] = (Stings.Arrest, false),
        [SoundNames.StingRelease] = (Stings.Release, false),
        [SoundNames.ItemPickup] = (Stings.Pickup, false),
        [SoundNames.KnifeDraw] = (Stings.KnifeDraw, false),
        [SoundNames.KnifeStab] = (Stings.Stab, false),
        [SoundNames.ScareShort] = (Stings.Scare, false),
        [SoundNames.ScareAttack] = (Stings.Attack, false),
        [SoundNames.Blow] = (Stings.Blow, false),
        [SoundNames.MusicRadio] = (RadioMusic.Render, true),
        [SoundNames.MusicChase] = (ChaseMusic.Render, true),
        [SoundNames.MusicMenu] = (MenuMusic.Render, true),
        [SoundNames.MusicAftermath] = (EndingMusic.Aftermath, true),
        [SoundNames.MusicDrive] = (EndingMusic.Drive, true),
        [SoundNames.MusicDawn] = (EndingMusic.Dawn, false),
        [SoundNames.AmbienceStore] = (Ambience.Store, true),
        [SoundNames.AmbienceStreet] = (Ambience.Street, true),
        [SoundNames.UiTyping] = (InterfaceSounds.Typing, false),
        [SoundNames.UiClick] = (InterfaceSounds.Click, false),
    };

    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(VoiceProfile, int, int), AudioClip> voices = new();

    /// <summary>The bank the game uses; tests may make their own.</summary>
    public static SoundBank Shared { get; } = new();

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Recipes.Keys];

    /// <summary>Whether a clip is meant to be played looping (its end leads into its start).</summary>
    public static bool IsLoop(string name) => Recipe(name).Loops;

    /// <summary>The clip of a name, made now if it was never asked for. An unknown name throws.</summary>
    public AudioClip Get(string name)
    {
        var recipe = Recipe(name);
        return clips.GetOrAdd(name, _ => new Lazy<AudioClip>(() => recipe.Make().ToClip(name))).Value;
    }

    /// <summary>The clip of a name, or null when no sound has that name: a lookup for content that names clips.</summary>
    public AudioClip? Find(string name) => Recipes.ContainsKey(name) ? Get(name) : null;

    /// <summary>
    /// A line of babble for a speaker, <paramref name="seconds"/> long (kept to the millisecond);
    /// different <paramref name="line"/> numbers give the same voice saying other syllables. Its
    /// length is known at once; the babble is made when the line is first heard.
    /// </summary>
    public AudioClip Voice(VoiceProfile voice, double seconds, int line = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        var milliseconds = (int)Math.Round(seconds * 1000);
        var length = milliseconds / 1000.0;
        return voices.GetOrAdd((voice, milliseconds, line), _ => new AudioClip(
            $"voice.{voice.Seed:x}.{line}.{milliseconds}", Signal.SampleCount(length, Babble.Rate), Babble.Rate, 1,
            () => Babble.Speak(voice, length, line).ToPcm()));
    }

    /// <summary>
    /// Makes the named clips (all of them by default) on <see cref="SynthesisWorkers"/> worker
    /// threads, so a scene can start loading them early and no clip is synthesized in the middle of
    /// play. Few workers: every core they took would be taken from the window opening, the store
    /// being built and the first frames, which start-up waits on and the bank does not.
    /// </summary>
    public Task PrepareAsync(IEnumerable<string>? names = null) =>
        Task.Run(() => Parallel.ForEach(names ?? Names, new ParallelOptions { MaxDegreeOfParallelism = SynthesisWorkers }, name => Get(name)));

    /// <summary>Registers every clip in a resource store under its name; each is still made on first load.</summary>
    public void AddTo(ResourceStore store)
    {
        foreach (var name in Names) { store.Register(name, () => Get(name)); }
    }

    private static (Func<Signal> Make, bool Loops) Recipe(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"No sound is named \"{name}\".");
}
