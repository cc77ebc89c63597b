using Tolmira;

namespace LateReturn.Menus;

/// <summary>The keys of the automatic resolution's texts (assets/interface/resolution.json).</summary>
[InterfaceTextKeys]
public static class ResolutionTexts
{
    public const string AutomaticResolution = "options.autoresolution";
}
