using Tolmira;

namespace LateReturn.Menus;

/// <summary>The keys of the credits' words (assets/interface/credits.json).</summary>
[InterfaceTextKeys]
public static class CreditsTexts
{
    public const string Roll = "credits.roll";

    /// <summary>The button that goes back to the store at once.</summary>
    public const string Skip = "credits.menu";
}
