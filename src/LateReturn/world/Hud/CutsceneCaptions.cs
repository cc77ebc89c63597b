using Varlo.Localization;

/// <summary>The lines the cut-scene canvas shows over black, in one dialogue language.</summary>
public sealed record CutsceneCaptions(string Arrest, string Release, string Armchair)
{
    public static readonly CutsceneCaptions English = new("You call the police.", "You let the thief go.", "You sink into the armchair.");

    public static readonly CutsceneCaptions Spanish = new("Llamas a la policía.", "Dejas que se vaya.", "Te hundes en el sillón.");

    /// <summary>The captions of a content language; an unknown one falls back to English.</summary>
    public static CutsceneCaptions For(LocalizationEnum language) => language == LocalizationEnum.Spanish ? Spanish : English;
}
