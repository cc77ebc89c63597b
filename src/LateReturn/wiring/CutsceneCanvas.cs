using Platform;

namespace LateReturn.Wiring;

/// <summary>
/// The cut-scene canvas: its object (where CanvasAnimaciones goes, so the animator's callbacks
/// reach it), the full-screen image, the caption and the animator. A plain stand-in until the
/// faded cut-scene canvas lands.
/// </summary>
public sealed record CutsceneCanvas(SceneObject canvas_animaciones, Image pantalla, TextLabel texto, Animator canvas_animator);
