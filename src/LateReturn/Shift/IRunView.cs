using Platform;

namespace LateReturn.Shift;

/// <summary>
/// The run as the drivers may see it: the shift's flags as values and the store's things to walk
/// to, aim at or watch, with no way to change the manager's state. The manager implements it.
/// </summary>
public interface IRunView
{
    /// <summary>The running store's manager, seen through this view; null outside the store.</summary>
    static IRunView? Current => GameManagerScript.instance;

    /// <summary>The manager has not been destroyed (its store is still the one running).</summary>
    bool IsAlive { get; }

    /// <summary>The store is wired: its conversation bridge exists.</summary>
    bool Ready { get; }

    /// <summary>The player has the controls: no conversation holds them.</summary>
    bool PlayerHasControls { get; }

    /// <summary>The shift has started.</summary>
    bool ShiftStarted { get; }

    /// <summary>The player stands in the counter zone and may serve.</summary>
    bool CanServe { get; }

    /// <summary>The end-of-shift conversation is the one the runner holds: the shift is over.</summary>
    bool EndOfShiftBegun { get; }

    /// <summary>The television's conversation is the one the runner holds.</summary>
    bool WatchingTelevision { get; }

    /// <summary>The final answer chose the third ending's branch.</summary>
    bool ChoseThirdBranch { get; }

    /// <summary>The car alarm has been switched off.</summary>
    bool AlarmOff { get; }

    /// <summary>The car now leads out of the store.</summary>
    bool CanEscape { get; }

    /// <summary>The knife has been taken from the table.</summary>
    bool HasKnife { get; }

    /// <summary>The knife is drawn: the killer can be killed.</summary>
    bool KnifeDrawn { get; }

    int MicrowavesBlown { get; }

    /// <summary>The heroic ending's morning is on screen.</summary>
    bool HeroicMorningShown { get; }

    /// <summary>The customer sent last.</summary>
    Cliente? ActiveCustomer { get; }

    JugadorMovimiento? Movement { get; }

    CharacterController? PlayerController { get; }

    JugadorRaycast? Ray { get; }

    CanvasJoystick? Controls { get; }

    Pausa? Pause { get; }

    BoxCollider? CounterMonitor { get; }

    /// <summary>The marker in front of the counter, shown while the player is outside the counter zone.</summary>
    SceneObject? CounterMarker { get; }

    Animator? EntranceDoor { get; }

    Animator? CounterDoor { get; }

    Animator? KnifeRoomDoor { get; }

    BoxCollider? Radio { get; }

    AudioSource? RadioMusic { get; }

    Interactuable? Armchair { get; }

    Interactuable? Car { get; }

    Interactuable? FinalTape { get; }

    Killer? Killer { get; }

    /// <summary>The killer as something to use: the knife's target.</summary>
    Interactuable? KillerTarget { get; }

    SceneObject? KnifeRoomKey { get; }

    SceneObject? TableKnife { get; }
}
