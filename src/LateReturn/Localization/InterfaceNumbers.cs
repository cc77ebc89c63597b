using System.Globalization;
using Platform;

namespace Tolmira;

/// <summary>
/// How numbers are written in the interface language: Spanish writes a decimal comma ("0,30"),
/// English a point. Only what is shown follows it; stored values stay invariant. The separators
/// are spelled out here rather than taken from the system's culture data, so every machine shows
/// the same.
/// </summary>
public static class InterfaceNumbers
{
    private static readonly NumberFormatInfo Spanish = new() { NumberDecimalSeparator = ",", NumberGroupSeparator = "." };

    public static NumberFormatInfo For(SystemLanguage language) => language == SystemLanguage.Spanish ? Spanish : NumberFormatInfo.InvariantInfo;

    /// <summary>The numbers of the language the interface shows now; English's without a language master.</summary>
    public static NumberFormatInfo Of(Engine engine) => For(LocalizeMaster.Of(engine)?.GetSelectedLang() ?? SystemLanguage.English);
}
