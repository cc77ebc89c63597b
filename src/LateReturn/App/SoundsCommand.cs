/*
 * Renders the sound bank to WAV files and prints each clip's length, sample rate and making time.
 * Attach registers the hidden command, whose action goes through the bank's names and then the
 * sample speakers. Each clip reaches Write as a delegate rather than a finished clip, so that the
 * making falls inside Write's stopwatch.
 */
using System.CommandLine;
using System.Diagnostics;
using LateReturn.Sound;
using LateReturn.Sound.Voices;

namespace LateReturn.App;

/// <summary>
/// `sounds --out DIR`: writes every clip of the sound bank as a WAV file, and a line of babble for a
/// few sample speakers, to listen to and measure.
/// </summary>
public static class SoundsCommand
{
    private static readonly string[] SampleSpeakers = ["ClienteN1", "ClienteN4", "ClienteN7", "ClienteN10"];

    public static void Attach(RootCommand root)
    {
        var output = PathOptions.OutputFolder("--out", "Folder to write the WAV files into (made if missing).");
        output.Required = true;
        var command = new Command("sounds", "Write every sound of the game as a 16-bit WAV file.") { Hidden = true };
        command.Options.Add(output);
        command.SetAction(result =>
        {
            var folder = result.GetValue(output)!;
            folder.Create();
            var bank = SoundBank.Shared;
            // The total covers writing the files as well, which the time printed for each clip
            // leaves out.
            var total = Stopwatch.StartNew();
            foreach (var name in SoundBank.Names)
            {
                Write(folder, name, () => bank.Get(name), SoundBank.IsLoop(name));
            }
            foreach (var speaker in SampleSpeakers)
            {
                Write(folder, "voice." + speaker, () => bank.Voice(VoiceProfile.ForSpeaker(speaker), 3), loops: false);
            }
            Console.WriteLine($"made in {total.ElapsedMilliseconds} ms");
            return 0;
        });
        root.Subcommands.Add(command);
    }

    private static void Write(DirectoryInfo folder, string name, Func<Platform.AudioClip> make, bool loops)
    {
        var clock = Stopwatch.StartNew();
        var clip = make();
        // Samples are read before the clock is, so work a clip puts off until then counts as
        // making it.
        _ = clip.Samples;
        var made = clock.ElapsedMilliseconds;
        // File.Create replaces a file of the same name, so a second run into the folder overwrites
        // the first.
        using (var file = File.Create(Path.Combine(folder.FullName, name + ".wav"))) { WavFile.Write(file, clip); }
        Console.WriteLine($"{name,-22} {clip.Length,6:0.00} s {clip.SampleRate,6} Hz{(loops ? "  loop" : "      ")} {made,5} ms");
    }
}
