using LateReturn.Building;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// The car ending scene as built: the car (whose sound goes on it), the card with the title and
/// the epilogue's panel, label and advance button, the three actors' animators (car, figure,
/// camera), the six controllers the ending picks from (elements 0 and 2 for ending 2, element 1
/// empty; 3, 4 and 5 for ending 3), the store's materials (its painted signs) and the help-wanted
/// card that only the unemployed ending shows.
/// </summary>
public sealed record CarEndingLayout(
    Scene Scene,
    SceneObject Auto,
    EndingCardLayout Card,
    SceneObject PanelDialogo,
    TextLabel TextoDialogo,
    Button Siguiente,
    Animator[] Actores,
    AnimationController?[] Controladores,
    StoreMaterials Materials,
    SceneObject CartelSeBusca);
