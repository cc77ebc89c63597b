using Platform;

namespace LateReturn.Menus;

/// <summary>The options panel stands in for a main panel, in the menu and in the pause alike: one of the two shows at a time.</summary>
public static class PanelSwap
{
    public static void ShowOptions(SceneObject? principal, SceneObject? opciones, bool options)
    {
        opciones?.SetActive(options);
        principal?.SetActive(!options);
    }
}
