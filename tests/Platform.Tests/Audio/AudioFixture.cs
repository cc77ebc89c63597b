namespace Platform.Tests.Audio;

internal static class AudioFixture
{
    /// <summary>A mono clip of a length in seconds at a low sample rate, so tests stay light.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new short[(int)MathF.Round(seconds * 1000f)], 1000);

    public static (Engine Engine, AudioSource Source) WithSource(AudioClip? clip = null)
    {
        AudioSource source = null!;
        var (engine, _) = TestEngine.WithScene(s => source = s.CreateObject("sfx").AddComponent<AudioSource>());
        source.Clip = clip;
        return (engine, source);
    }
}
