/// <summary>The titles of the five endings and the words of the game-over screen, in both languages, in one place.</summary>
public static class EndingTexts
{
    /// <summary>
    /// English comes first, then Spanish; both are plain strings, so a swap would still compile.
    /// The line break sets the heading apart from the title. The language is picked when the text
    /// is read, so these shared objects follow a later language change.
    /// </summary>
    public static readonly EndingText Final1 = new("ENDING 1\nClosing time", "FINAL 1\nHora de cerrar");

    public static readonly EndingText Final1Epilogue = new(
        "The store opened late the next morning.\nNobody was behind the counter.",
        "La tienda abrió tarde a la mañana siguiente.\nNo había nadie detrás del mostrador.");

    public static readonly EndingText Final2 = new("ENDING 2\nThe long way home", "FINAL 2\nEl camino largo a casa");

    public static readonly EndingText Final3 = new("ENDING 3\nNot alone", "FINAL 3\nNo estabas solo");

    /// <summary>
    /// Secret endings carry no number in their heading, unlike the three numbered ones.
    /// </summary>
    public static readonly EndingText FinalDesempleado = new("SECRET ENDING\nUnemployed", "FINAL SECRETO\nDesempleado");

    public static readonly EndingText FinalHeroico = new("SECRET ENDING\nThe last customer", "FINAL SECRETO\nEl último cliente");

    /// <summary>
    /// An epilogue is a text of its own, apart from the title, so each can be shown separately.
    /// </summary>
    public static readonly EndingText FinalHeroicoEpilogue = new(
        "The sun comes up over the parking lot.\nFor the first time tonight, the store is quiet.",
        "El sol sale sobre el estacionamiento.\nPor primera vez esta noche, la tienda está en silencio.");

    public static readonly EndingText GameOver = new("YOU DIDN'T MAKE IT HOME", "NO LLEGASTE A CASA");

    /// <summary>The advance control of the car ending's dialogue.</summary>
    public static readonly EndingText Next = new("Next", "Siguiente");
}
