using Platform;

namespace LateReturn.Building.Bodies;

/// <summary>
/// One person of the store: the root the game's component goes on (layer 8, with its collider, so
/// the ray finds it and the door zones see it), its joints, its animator, the tape it carries
/// (inactive until taken; the customer's VHS) and, for a customer, the spot where it starts.
/// </summary>
public sealed record CharacterBody(SceneObject Root, BodyRig Rig, Animator Animator, BoxCollider Collider, SceneObject VHS, SceneObject? posicion_inicio);
