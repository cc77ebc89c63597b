namespace LateReturn.App;

/// <summary>What the game tells the engine about itself: the window's title and the folder of its settings in the user's config home.</summary>
public static class GameIdentity
{
    public const string Title = "Late Return";

    public const string ConfigFolder = "late-return";
}
