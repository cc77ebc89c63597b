namespace Platform.Tests.Animation;

/// <summary>Receives animation callbacks and writes down what arrived, and when in scaled time.</summary>
internal sealed class CallbackRecorder : Component
{
    public List<string> Calls { get; } = [];

    public Action<CallbackRecorder>? OnMark { get; set; }

    public void Mark()
    {
        Calls.Add($"Mark@{Engine.Time.Time:0.00}");
        OnMark?.Invoke(this);
    }

    public void Other() => Calls.Add("Other");

    public void Count(int value) => Calls.Add($"Count({value})");

    public void Scale(float value) => Calls.Add($"Scale({value})");

    public void Say(string text) => Calls.Add($"Say({text})");
}
