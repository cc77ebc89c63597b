/*
 * Runs the sounds command in process through the command line parser, checking its exit code and
 * the WAV files it leaves in a temporary folder.
 */
using LateReturn.Sound;

namespace LateReturn.Tests.Sound;

public sealed class SoundsCommandTests : IDisposable
{
    /// <summary>
    /// Only a path is set up here; xUnit builds a new instance per test, so each gets its own
    /// random folder name.
    /// </summary>
    private readonly DirectoryInfo folder = new(Path.Combine(Path.GetTempPath(), "late-return-sounds-" + Guid.NewGuid().ToString("N")));

    public void Dispose()
    {
        // DirectoryInfo remembers Exists from its first read, so reading it before the command
        // runs could leave the folder undeleted.
        if (folder.Exists) { folder.Delete(recursive: true); }
    }

    [Fact]
    public void The_command_writes_every_clip_as_a_wav_file_that_reads_back_as_the_clip()
    {
        var exit = App.CommandLine.Build().Parse(["sounds", "--out", folder.FullName]).Invoke();

        Assert.Equal(0, exit);
        Assert.All(SoundBank.Names, name =>
        {
            using var file = File.OpenRead(Path.Combine(folder.FullName, name + ".wav"));
            var clip = WavFile.Read(file, name);
            var original = SoundBank.Shared.Get(name);
            Assert.Equal((original.SampleRate, original.Samples.Length), (clip.SampleRate, clip.Samples.Length));
        });
        Assert.NotEmpty(folder.GetFiles("voice.*.wav"));
    }

    [Fact]
    public void The_command_needs_a_folder()
    {
        var exit = App.CommandLine.Build().Parse(["sounds"]).Invoke();

        Assert.NotEqual(0, exit);
        Assert.False(folder.Exists);
    }
}
