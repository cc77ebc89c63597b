using Varlo.Localization;

namespace Varlo;

/// <summary>One value (a text or a voice clip) for one content language.</summary>
public sealed class LanguageGeneric<T>
{
    public LocalizationEnum languageEnum;
    public T LanguageGenericType = default!;
}
