namespace LateReturn.Drivers.Autoplay;

/// <summary>The five endings a run can be played to, with what each needs of the night.</summary>
public enum EndingGoal
{
    /// <summary>The killer catches the player.</summary>
    Final1,

    /// <summary>The killer's branch, fled by car.</summary>
    Final2,

    /// <summary>The other branch, by car, after arresting the judged thieves.</summary>
    Final3,

    /// <summary>The other branch, by car, after forgiving the last judged thief.</summary>
    FinalDesempleado,

    /// <summary>The key, the knife, and the killer killed.</summary>
    FinalHeroico,
}
