using Varlo.Event;

namespace LateReturn.Autoplay;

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

/// <summary>What each ending asks of the night: the answer, the verdict on the thieves, the key it writes, the scene it plays in.</summary>
public static class EndingGoals
{
    public static bool KillerBranch(this EndingGoal goal) => goal is EndingGoal.Final1 or EndingGoal.Final2 or EndingGoal.FinalHeroico;

    public static bool ByCar(this EndingGoal goal) => goal is EndingGoal.Final2 or EndingGoal.Final3 or EndingGoal.FinalDesempleado;

    /// <summary>The events the goal wants the night's choices to raise; thieves are judged at random where it does not matter.</summary>
    public static IEnumerable<string> WantedEvents(this EndingGoal goal) => goal switch
    {
        EndingGoal.Final3 => [nameof(RespuestaFinal3), nameof(NoPerdonarLadron)],
        EndingGoal.FinalDesempleado => [nameof(RespuestaFinal3), nameof(PerdonarLadron)],
        _ => [nameof(RespuestaFinal12)],
    };

    public static string Key(this EndingGoal goal) => goal switch
    {
        EndingGoal.Final1 => EndingKeys.Final1,
        EndingGoal.Final2 => EndingKeys.Final2,
        EndingGoal.Final3 => EndingKeys.Final3,
        EndingGoal.FinalDesempleado => EndingKeys.FinalDesempleado,
        _ => EndingKeys.FinalHeroico,
    };
}
