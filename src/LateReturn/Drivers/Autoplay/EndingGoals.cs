using LateReturn.Endings;
using Varlo.Event;

namespace LateReturn.Drivers.Autoplay;

/// <summary>What each ending asks of the night: the answer, the verdict on the thieves, whether it leaves by car, the key it writes.</summary>
public static class EndingGoals
{
    public static bool ByCar(this EndingGoal goal) => goal is EndingGoal.Final2 or EndingGoal.Final3 or EndingGoal.FinalDesempleado;

    /// <summary>The ending is reached only by forgiving a thief, so one must be stopped during the shift.</summary>
    public static bool NeedsAForgivenThief(this EndingGoal goal) => goal is EndingGoal.FinalDesempleado;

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
