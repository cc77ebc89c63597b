using Platform;

namespace LateReturn.Controls;

/// <summary>What a rebinding did.</summary>
public enum RebindResult
{
    /// <summary>The action has the new key; no other action had it.</summary>
    Bound,

    /// <summary>Another action that acts in the same place had the key: it took the action's old key in exchange.</summary>
    Swapped,

    /// <summary>Another action had the key and the action had no key of that device to give it: nothing changed.</summary>
    Refused,
}

/// <summary>A rebinding's result: the key pressed, and for a swap or a refusal the other action and what it has now.</summary>
public sealed record RebindOutcome(RebindResult Result, InputBinding Pressed, RebindableAction? Other = null, InputBinding? OtherNow = null);
