namespace Platform;

/// <summary>A float from its value at the start to a target, through a getter and a setter.</summary>
internal sealed class ValueTween : Tween
{
    private readonly Action<float> setter;
    private readonly float from;
    private readonly float to;

    public ValueTween(Func<float> getter, Action<float> setter, float to, float duration, Ease ease, object? target)
        : base(target, duration, ease)
    {
        this.setter = setter;
        from = getter();
        this.to = to;
    }

    private protected override void Apply(float eased) => setter(from + (to - from) * eased);
}
