/*
 * Holds the lookup keys that stand in for the menus' words, so the builders pass a key and the
 * text shown follows the interface language. The values must match the keys in the text data, so
 * change both together.
 */
using Tolmira;

namespace LateReturn.Menus;

/// <summary>The keys of the texts of the main menu, the options and the pause (assets/interface/menu.json).</summary>
[InterfaceTextKeys]
public static class MenuTexts
{
    public const string Play = "menu.play";
    public const string Options = "menu.options";
    public const string WebPage = "menu.webpage";
    public const string Quit = "menu.quit";
    public const string Back = "menu.back";
    /// <summary>
    /// Goes with PadHint to Localize.TextByDevice, which binds both keys to one label, keyboard
    /// first.
    /// </summary>
    public const string Hint = "menu.hint";
    public const string PadHint = "menu.hint.pad";
    /// <summary>
    /// This pair gets a second label at the same spot; HintByPanel enables it only while the
    /// options panel is active.
    /// </summary>
    public const string OptionsHint = "menu.hint.options";
    public const string OptionsPadHint = "menu.hint.options.pad";
    /// <summary>
    /// Painted into the sign's picture, one per interface language, rather than set on a label;
    /// with no entry the subtitle is empty.
    /// </summary>
    public const string SignSubtitle = "menu.sign.subtitle";

    public const string OptionsTitle = "options.title";
    public const string Sensitivity = "options.sensitivity";
    public const string Cap30 = "options.fps30";
    public const string PostProcessing = "options.postprocessing";
    public const string LowResolution = "options.lowresolution";
    public const string MasterVolume = "options.volume";
    public const string Fullscreen = "options.fullscreen";
    public const string TouchLayout = "options.touchlayout";
    public const string Hints = "options.hints";
    /// <summary>
    /// Names the radio group that MenuWiring adds after OptionsWiring.Fill.
    /// </summary>
    public const string Language = "options.language";

    public const string InvertLook = "options.invertlook";
    public const string FieldOfView = "options.fieldofview";
    public const string HeadBob = "options.headbob";
    public const string RunToggle = "options.runtoggle";
    public const string ZoomToggle = "options.zoomtoggle";

    public const string PauseTitle = "pause.title";
    public const string Resume = "pause.resume";
    public const string ExitToMenu = "pause.exit";
    public const string PauseHint = "pause.hint";
    public const string PausePadHint = "pause.hint.pad";
}
