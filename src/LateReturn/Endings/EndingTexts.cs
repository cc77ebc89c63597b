using Tolmira;

namespace LateReturn.Endings;

/// <summary>The keys of the endings' titles, their epilogues and the game-over screen (assets/interface/endings.json).</summary>
[InterfaceTextKeys]
public static class EndingTexts
{
    public const string Final1 = "ending.final1.title";
    public const string Final1Epilogue = "ending.final1.epilogue";
    public const string Final2 = "ending.final2.title";
    public const string Final3 = "ending.final3.title";
    public const string FinalDesempleado = "ending.unemployed.title";
    public const string FinalHeroico = "ending.heroic.title";
    public const string FinalHeroicoEpilogue = "ending.heroic.epilogue";
    public const string GameOver = "ending.gameover";

    /// <summary>The advance control of the car ending's epilogue.</summary>
    public const string Next = "ending.next";
}
