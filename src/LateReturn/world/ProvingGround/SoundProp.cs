using Platform;

/// <summary>Something the player can use: it plays its sound once each time it is used.</summary>
public sealed class SoundProp : Component
{
    private AudioSource? speaker;

    /// <summary>What the prompt says it does.</summary>
    public string Action { get; set; } = "use";

    public AudioClip? Sound { get; set; }

    public int Uses { get; private set; }

    public override void OnCreate() => speaker = Owner.GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();

    public void Use()
    {
        Uses++;
        speaker?.PlayOneShot(Sound);
    }
}
