/*
 * Holds the game's sound bank to a table of clip names, each with a length range and a loop flag.
 * The theory fetches one clip per row from the shared bank, then measures its samples for
 * loudness, repeatability and a clean ending. Tests about late making, threads and lookup build a
 * bank of their own, because a bank keeps the clips it has handed out and a clip remembers whether
 * its samples are made. Another test compares the table with the bank's own name list, so a clip
 * added to the bank also needs a row here.
 */
using LateReturn.Sound;
using LateReturn.Sound.Synthesis;
using Platform;

namespace LateReturn.Tests.Sound;

public class SoundBankTests
{
    // Every clip of the bank with the length it must have and whether it loops.
    public static TheoryData<string, double, double, bool> Clips => new()
    {
        { SoundNames.FootstepTile1, 0.2, 0.6, false },
        { SoundNames.FootstepTile2, 0.2, 0.6, false },
        { SoundNames.FootstepHeavy1, 0.3, 0.8, false },
        { SoundNames.FootstepHeavy2, 0.3, 0.8, false },
        { SoundNames.FootstepStairs, 0.3, 0.8, false },
        { SoundNames.DoorEntrance, 0.8, 2.5, false },
        { SoundNames.DoorOpen, 0.8, 2.5, false },
        { SoundNames.DoorClose, 0.4, 1.5, false },
        { SoundNames.Key, 0.6, 2, false },
        { SoundNames.BellWaiting, 1, 3, true },
        { SoundNames.BellCounter, 0.5, 2, false },
        { SoundNames.ComputerStart, 2, 6, false },
        { SoundNames.ComputerRunning, 2, 10, true },
        { SoundNames.MicrowaveBeep, 0.1, 0.4, false },
        { SoundNames.MicrowaveExplosion, 1.5, 5, false },
        { SoundNames.CarAlarm, 1, 6, true },
        { SoundNames.CarEscape, 3, 10, false },
        { SoundNames.CarLeave, 3, 10, false },
        { SoundNames.StingArrest, 1, 4, false },
        { SoundNames.StingRelease, 1, 4, false },
        { SoundNames.ItemPickup, 0.2, 1, false },
        { SoundNames.KnifeDraw, 0.5, 2.5, false },
        { SoundNames.KnifeStab, 1, 4, false },
        { SoundNames.ScareShort, 0.8, 3, false },
        { SoundNames.ScareAttack, 1.5, 5, false },
        { SoundNames.Blow, 0.2, 1.2, false },
        { SoundNames.MusicRadio, 20, 30, true },
        { SoundNames.MusicChase, 5, 20, true },
        { SoundNames.MusicMenu, 20, 60, true },
        { SoundNames.MusicAftermath, 15, 30, true },
        { SoundNames.MusicDrive, 20, 40, true },
        { SoundNames.MusicDawn, 10, 20, false },
        { SoundNames.AmbienceStore, 5, 30, true },
        { SoundNames.AmbienceStreet, 10, 40, true },
        { SoundNames.UiTyping, 0.005, 0.03, false },
        { SoundNames.UiClick, 0.02, 0.2, false },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_a_sensible_repeatable_sound_of_its_length_that_loops_cleanly_when_it_loops(string name, double minSeconds, double maxSeconds, bool loops)
    {
        // The shared bank keeps its clips for the whole test run, so this test must not assume
        // that the samples are still unmade.
        var clip = SoundBank.Shared.Get(name);

        // Making the samples refuses a recipe whose declared length or rate turns out otherwise.
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Contains(clip.SampleRate, new[] { SampleRates.Full, SampleRates.Half });
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // The samples are converted to floats once here, so the limits below are fractions of full
        // scale whatever form the clip stores.
        var samples = clip.Samples.Select(AudioClip.ToFloat).ToArray();
        Assert.True(Peak(samples) > 0.2, $"{name} is nearly silent");
        Assert.Equal(loops, SoundBank.IsLoop(name));
        Assert.Same(clip, SoundBank.Shared.Get(name));
        // A second bank has to synthesise the clip afresh, so equal samples show that the recipe
        // depends on the name alone and not on the clock, shared random state or earlier clips.
        Assert.Equal(clip.Samples, new SoundBank().Get(name).Samples);
        if (loops)
        {
            // A loop plays its first sample right after its last, so that jump must look like an
            // ordinary step of the same sound. With a typical step of 0.01 the limit is 4 * 0.01 +
            // 0.001 = 0.041; the added 0.001 leaves room for very smooth clips.
            var seam = Math.Abs(samples[^1] - samples[0]);
            Assert.True(seam <= 4 * StepRms(samples) + 1e-3, $"{name} jumps by {seam} where it wraps around");
        }
        else
        {
            // A one-shot that stops while still loud ends in a click.
            Assert.True(Math.Abs(samples[^1]) < 0.01, $"{name} ends on {samples[^1]}");
        }
    }

    [Fact]
    public void A_clip_is_handed_out_with_its_length_and_made_only_once_its_samples_are_asked_for()
    {
        // A new bank is needed here: in the shared one another test may already have made this
        // clip's samples.
        var bank = new SoundBank();
        var clip = bank.Get(SoundNames.MusicMenu);
        // The length is read before IsMade is checked, which shows that asking for it does not
        // start the synthesis. Reading Samples further down does, so these steps can't change
        // places.
        var length = clip.Length;

        Assert.False(clip.IsMade);
        Assert.Equal(clip.Samples.Length, clip.SampleRate * length, 1e-3);
        Assert.True(clip.IsMade);
    }

    [Fact]
    public void The_table_covers_every_clip_of_the_bank()
    {
        // Both lists are sorted the same way because the comparison goes position by position. A
        // missing name, an extra one or a row entered twice makes it fail.
        var tested = Clips.Select(row => row.Data.Item1).Order(StringComparer.Ordinal);
        Assert.Equal(SoundBank.Names.Order(StringComparer.Ordinal), tested);
    }

    [Fact]
    public void Different_names_are_different_sounds()
    {
        var bank = new SoundBank();
        var open = bank.Get(SoundNames.DoorOpen);

        // Take cuts the closing sound to the opening one's length when it is longer, so a mere
        // difference in length can't pass for a different sound.
        Assert.NotEqual(open.Samples, bank.Get(SoundNames.DoorClose).Samples.Take(open.Samples.Length));
        Assert.NotEqual(bank.Get(SoundNames.FootstepTile1).Samples, bank.Get(SoundNames.FootstepTile2).Samples);
    }

    [Fact]
    public async Task Clips_asked_for_from_many_threads_at_once_are_made_once()
    {
        var bank = new SoundBank();
        // Eight tasks race for a clip that the new bank has not handed out yet. Preparing it
        // afterwards must keep that same object, which the last assertion checks.
        var clips = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => bank.Get(SoundNames.Key))));
        await bank.PrepareAsync([SoundNames.Key, SoundNames.Blow]);

        Assert.All(clips, clip => Assert.Same(clips[0], clip));
        Assert.Same(clips[0], bank.Get(SoundNames.Key));
    }

    [Fact]
    public void An_unknown_name_is_refused_with_the_name_or_found_as_nothing()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => new SoundBank().Get("door.slam"));
        Assert.Contains("door.slam", error.Message);
        Assert.Throws<KeyNotFoundException>(() => SoundBank.IsLoop("door.slam"));
        // Find answers null for a name that Get refuses with an exception, so callers choose
        // between the two by whether a missing clip is an error.
        Assert.Null(new SoundBank().Find("door.slam"));
    }

    [Fact]
    public void A_resource_store_loads_the_bank_clips_under_their_names()
    {
        var bank = new SoundBank();
        var store = new ResourceStore();
        bank.AddTo(store);

        Assert.All(SoundBank.Names, name => Assert.True(store.Contains(name)));
        // The store must hand out the bank's own object and not a second clip with equal samples.
        Assert.Same(bank.Get(SoundNames.Key), store.Load<AudioClip>(SoundNames.Key));
        Assert.Same(bank.Get(SoundNames.Key), bank.Find(SoundNames.Key));
    }

    private static double Peak(float[] samples) => samples.Max(s => Math.Abs(s));

    /// <summary>
    /// Root mean square of the steps between neighbouring samples, the clip's typical step. Samples
    /// 0, 0.1, 0 have steps of 0.1 and -0.1, so the sum is 0.02, its half 0.01 and the result 0.1.
    /// It needs at least two samples, since one would divide zero by zero.
    /// </summary>
    private static double StepRms(float[] samples)
    {
        var sum = 0.0;
        for (var i = 1; i < samples.Length; i++) { sum += Math.Pow(samples[i] - samples[i - 1], 2); }
        return Math.Sqrt(sum / (samples.Length - 1));
    }
}
