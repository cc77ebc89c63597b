using LateReturn.Building.Bodies;
using Platform;

namespace LateReturn.KillerSequence;

/// <summary>The attack sequence: the manager's camaraGameOverAnim and killerGameOverAnim, with their objects inactive.</summary>
public sealed record AttackSequenceLayout(SceneObject Root, Animator camaraGameOverAnim, Camera CamaraGameOver, Animator killerGameOverAnim, BodyRig KillerGameOver);
