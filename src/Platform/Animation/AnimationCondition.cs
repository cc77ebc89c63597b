namespace Platform;

/// <summary>A bool parameter and the value it must hold for a transition to be taken.</summary>
public readonly record struct AnimationCondition(string Parameter, bool Value)
{
    public static AnimationCondition IsTrue(string parameter) => new(parameter, true);

    public static AnimationCondition IsFalse(string parameter) => new(parameter, false);
}
