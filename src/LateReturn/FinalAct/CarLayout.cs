using Platform;

namespace LateReturn.FinalAct;

/// <summary>The car: its usable root, its animator ("AutoAlarma", "New State"), the lights' material and the light group.</summary>
public sealed record CarLayout(SceneObject Auto, Animator auto_animator, Material material_auto, SceneObject luces_auto, IReadOnlyList<Light> LucesAlarma);
