namespace LateReturn.Menus;

/// <summary>Where the pause screen stands: the pause control moves playing to paused on the main panel and back, and the options panel back to the main panel.</summary>
public enum PauseState
{
    Playing,
    PausedOnMainPanel,
    PausedOnOptionsPanel,
}
