using System.Collections;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// The menu's music: loops from the start of the store scene, and fades out over a moment when
/// play begins, so the store's own sounds take over without a cut.
/// </summary>
public sealed class MusicaMenu : Component
{
    public const float FadeSeconds = 2f;

    public AudioSource? fuente;
    public float volumen = 0.7f;

    public override void OnStart()
    {
        if (fuente is null) { return; }
        fuente.Loop = true;
        fuente.Volume = volumen;
        fuente.Play();
    }

    public void Apagar()
    {
        if (fuente is { IsPlaying: true }) { StartRoutine(FadeOut(fuente)); }
    }

    private static IEnumerator FadeOut(AudioSource source)
    {
        var start = source.Volume;
        for (var t = 0f; t < FadeSeconds; t += source.Engine.Time.UnscaledDeltaTime)
        {
            source.Volume = start * (1f - t / FadeSeconds);
            yield return null;
        }
        source.Stop();
    }
}
