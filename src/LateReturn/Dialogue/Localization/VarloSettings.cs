namespace Varlo.Settings;

/// <summary>The dialogue engine's authoring settings; the game itself reads none of them.</summary>
public sealed class VarloSettings
{
    public const string k_CampaingPath = "Assets/Varlo/Resources/VarloSettings.asset";

    /// <summary>Resource name of the conversation screen template; none by default.</summary>
    public string? DialoguePrefab;
    public VarloTheme Theme = VarloTheme.Dark;
    public bool AutoSave = true;
    public float AutoSaveInterval = 15f;
    public bool AutoSaveLogs = true;
    public bool ManualSaveLogs = true;
    public bool LoadLogs = true;
    public bool ShowErrors = true;
    public bool ShowWarnings = true;
    public string DeeplApiKey = "";
    public string GoogleTranslateApiKey = "";
}

/// <summary>The authoring tools' colour themes.</summary>
public enum VarloTheme
{
    Dark = 0,
    PureDark = 1,
    Category = 2,
}
