using System.Collections.Concurrent;
using LateReturn.Sound.Recipes;
using LateReturn.Sound.Synthesis;
using LateReturn.Sound.Voices;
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

    private const int Full = SampleRates.Full, Half = SampleRates.Half;

    // Each clip's length and rate are declared beside its recipe, so a clip can be handed out (and
    // timed by a run without a sound device) before it is made; making it checks both.
    private static readonly Dictionary<string, ClipRecipe> Recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.FootstepTile1] = new(() => Footsteps.Tile(1), false, 0.4, Full),
        [SoundNames.FootstepTile2] = new(() => Footsteps.Tile(2), false, 0.4, Full),
        [SoundNames.FootstepHeavy1] = new(() => Footsteps.Heavy(1), false, 0.55, Full),
        [SoundNames.FootstepHeavy2] = new(() => Footsteps.Heavy(2), false, 0.55, Full),
        [SoundNames.FootstepStairs] = new(Footsteps.Stairs, false, 0.6, Full),
        [SoundNames.DoorEntrance] = new(Doors.Entrance, false, 1.8, Full),
        [SoundNames.DoorOpen] = new(Doors.Open, false, 1.7, Full),
        [SoundNames.DoorClose] = new(Doors.Close, false, 1.0, Full),
        [SoundNames.Key] = new(Doors.Key, false, 1.4, Full),
        [SoundNames.BellWaiting] = new(Bells.Waiting, true, 1.8, Full),
        [SoundNames.BellCounter] = new(Bells.Counter, false, 1.4, Full),
        [SoundNames.ComputerStart] = new(Computer.StartUp, false, 4.2, Full),
        [SoundNames.ComputerRunning] = new(Computer.Running, true, 4, Full),
        [SoundNames.MicrowaveBeep] = new(MicrowaveSounds.Beep, false, 0.22, Full),
        [SoundNames.MicrowaveExplosion] = new(MicrowaveSounds.Explosion, false, 3.2, Full),
        [SoundNames.CarAlarm] = new(Car.Alarm, true, 1.8, Full),
        [SoundNames.CarEscape] = new(Car.Escape, false, 6.5, Full),
        [SoundNames.CarLeave] = new(Car.Leave, false, 8, Full),
        [SoundNames.StingArrest] = new(Stings.Arrest, false, 2.6, Full),
        [SoundNames.StingRelease] = new(Stings.Release, false, 2.4, Full),
        [SoundNames.ItemPickup] = new(Stings.Pickup, false, 0.6, Full),
        [SoundNames.KnifeDraw] = new(Stings.KnifeDraw, false, 1.5, Full),
        [SoundNames.KnifeStab] = new(Stings.Stab, false, 3, Full),
        [SoundNames.ScareShort] = new(Stings.Scare, false, 1.9, Full),
        [SoundNames.ScareAttack] = new(Stings.Attack, false, 3, Full),
        [SoundNames.Blow] = new(Stings.Blow, false, 0.54, Full),
        [SoundNames.MusicRadio] = new(RadioMusic.Render, true, RadioMusic.Seconds, Half),
        [SoundNames.MusicChase] = new(ChaseMusic.Render, true, ChaseMusic.Seconds, Full),
        [SoundNames.MusicMenu] = new(MenuMusic.Render, true, MenuMusic.Seconds, Half),
        [SoundNames.MusicAftermath] = new(EndingMusic.Aftermath, true, EndingMusic.AftermathSeconds, Half),
        [SoundNames.MusicDrive] = new(EndingMusic.Drive, true, EndingMusic.DriveSeconds, Half),
        [SoundNames.MusicDawn] = new(EndingMusic.Dawn, false, 14, Half),
        [SoundNames.AmbienceStore] = new(Ambience.Store, true, 12, Half),
        [SoundNames.AmbienceStreet] = new(Ambience.Street, true, 24, Half),
        [SoundNames.UiTyping] = new(InterfaceSounds.Typing, false, 0.018, Full),
        [SoundNames.UiClick] = new(InterfaceSounds.Click, false, 0.06, Full),
    };

    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(VoiceProfile, int, int), AudioClip> voices = new();

    /// <summary>
    /// The bank every engine of the process uses; tests may make their own. Sharing it crosses no
    /// state: a clip is made once on any thread, is the same whichever engine asks, and holds
    /// nothing of an engine (each sound device keeps its own loaded sounds).
    /// </summary>
    public static SoundBank Shared { get; } = new();

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Recipes.Keys];

    /// <summary>Whether a clip is meant to be played looping (its end leads into its start).</summary>
    public static bool IsLoop(string name) => RecipeOf(name).Loops;

    /// <summary>
    /// The clip of a name, the same object every time. Its length is known at once; its samples
    /// are made when first asked for (a device about to play it, <see cref="PrepareAsync"/>), so a
    /// run without a sound device never makes them. An unknown name throws.
    /// </summary>
    public AudioClip Get(string name)
    {
        var recipe = RecipeOf(name);
        return clips.GetOrAdd(name, _ => new Lazy<AudioClip>(() => recipe.Clip(name))).Value;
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
            () => Babble.Speak(voice, length, line).ToPcm())
        {
            Group = AudioGroup.Voices,
        });
    }

    /// <summary>
    /// Makes the named clips (all of them by default) on <see cref="SynthesisWorkers"/> worker
    /// threads, so that a sound device has them made before they are first played. Few workers:
    /// every core they took would be taken from the frames being drawn meanwhile.
    /// </summary>
    public Task PrepareAsync(IEnumerable<string>? names = null) =>
        Task.Run(() => Parallel.ForEach(names ?? Names, new ParallelOptions { MaxDegreeOfParallelism = SynthesisWorkers }, name => _ = Get(name).Samples));

    /// <summary>Registers every clip in a resource store under its name; each is still made on first load.</summary>
    public void AddTo(ResourceStore store)
    {
        foreach (var name in Names) { store.Register(name, () => Get(name)); }
    }

    private static ClipRecipe RecipeOf(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"No sound is named \"{name}\".");
}
