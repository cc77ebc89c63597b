using Tolmira;

namespace LateReturn.Shift.Cutscenes;

/// <summary>The keys of the lines the cut-scene canvas shows over black (assets/interface/store.json).</summary>
[InterfaceTextKeys]
public static class CutsceneTexts
{
    public const string Arrest = "cutscene.arrest";
    public const string Release = "cutscene.release";
    public const string Armchair = "cutscene.armchair";
}
