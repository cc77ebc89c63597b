namespace LateReturn.Hints;

/// <summary>The next thing a first night asks of the player, in the order the night brings them.</summary>
public enum NightStep
{
    /// <summary>Nothing to point at now.</summary>
    None,

    /// <summary>Before the shift: the counter computer starts it.</summary>
    StartShift,

    /// <summary>A customer waits at the counter to be served.</summary>
    ServeCustomer,

    /// <summary>A thief runs for the front door and can still be stopped.</summary>
    StopThief,

    /// <summary>After the shift: the late tape is waiting to be looked at.</summary>
    Tape,

    /// <summary>The car's alarm sounds in the parking lot.</summary>
    Car,

    /// <summary>Downstairs after the tape: the way out.</summary>
    Basement,
}
