namespace Platform.Tests;

/// <summary>Writes down every trigger and visibility notice its object hears, as "enter Zone" and the like.</summary>
internal sealed class NoticeLog : Component
{
    public List<string> Lines { get; } = [];

    public override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Name}");

    public override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Name}");

    public override void OnBecameVisible() => Lines.Add("visible");

    public override void OnBecameInvisible() => Lines.Add("invisible");
}
