/*
 * Adds a subcommand that fetches each named clip from one SoundBank, writes it to the chosen
 * folder and prints its length, sample rate and time taken.
 */
using System.CommandLine;
using System.Diagnostics;
using LateReturn.Sound;

namespace LateReturn.App;

/// <summary>`sounds --out DIR`: writes every clip of the sound bank as a WAV file, to listen to and measure.</summary>
public static class SoundsCommand
{
    public static void Attach(RootCommand root)
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Folder to write the WAV files into.", Required = true };
        var command = new Command("sounds", "Write every sound of the game as a 16-bit WAV file.");
        command.Options.Add(output);
        command.SetAction(result =>
        {
            var folder = result.GetValue(output)!;
            // Does nothing when the folder is already there; a later run then overwrites the files
            // of the same names.
            folder.Create();
            var bank = new SoundBank();
            foreach (var name in SoundBank.Names)
            {
                // Started before the clip is fetched and read after the file is closed, so the
                // milliseconds cover both steps.
                var clock = Stopwatch.StartNew();
                var clip = bank.Get(name);
                using (var file = File.Create(Path.Combine(folder.FullName, name + ".wav"))) { WavFile.Write(file, clip); }
                Console.WriteLine($"{name,-22} {clip.Length,6:0.00} s {clip.SampleRate,6} Hz{(SoundBank.IsLoop(name) ? "  loop" : "      ")} {clock.ElapsedMilliseconds,5} ms");
            }
            return 0;
        });
        root.Subcommands.Add(command);
    }
}
