/// <summary>
/// The words of the desktop key prompts, in English and Spanish, in one place so they move into
/// the interface texts table in one edit. The keys' own names are the same in both languages.
/// </summary>
public static class HudTexts
{
    public const string UseKey = "E";
    public const string RunKey = "Shift";
    public const string ZoomKey = "RMB";
    public const string PauseKey = "Esc";

    public static string Use(bool spanish) => spanish ? "Usar" : "Use";

    public static string Run(bool spanish) => spanish ? "Correr" : "Run";

    public static string Zoom(bool spanish) => spanish ? "Acercar" : "Zoom";

    public static string Pause(bool spanish) => spanish ? "Pausa" : "Pause";

    /// <summary>A prompt as drawn: the key in bold, then what it does.</summary>
    public static string Prompt(string key, string action) => $"<b>{key}</b>  {action}";
}
