namespace Varlo.Localization;

/// <summary>The content languages; the numbers are the tags stored in dialogue content.</summary>
public enum LocalizationEnum
{
    English = 0,
    Spanish = 1,
}
