using Platform;

namespace LateReturn.Wiring;

/// <summary>
/// One customer's body: the root the game's component goes on (layer 8, with its collider), its
/// animator, the tape it carries (inactive until taken) and the spot where it starts.
/// </summary>
public sealed record CharacterBody(SceneObject Root, Animator Animator, BoxCollider Collider, SceneObject VHS, SceneObject? posicion_inicio);
