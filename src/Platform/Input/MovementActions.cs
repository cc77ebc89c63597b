namespace Platform;

/// <summary>
/// What makes the movement value: four actions (each held counts one way along its axis) and a
/// gamepad stick added to them; <see cref="InputState.Move"/> is their sum, each axis within [-1, 1].
/// </summary>
public sealed record MovementActions(InputAction Left, InputAction Right, InputAction Forward, InputAction Back, PadStick Stick);
