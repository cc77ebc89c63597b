using Platform;

namespace LateReturn.Shift.Cutscenes;

/// <summary>
/// The cut-scene canvas as built: its object (canvas_animaciones, where CanvasAnimaciones goes, so the
/// animator's callbacks reach it), the full-screen black image, the caption, and the animator.
/// </summary>
public sealed record CutsceneCanvas(SceneObject canvas_animaciones, Image pantalla, TextLabel texto, Animator canvas_animator);
