using System.Text.Json.Serialization;
using Platform;
using Varlo.GlobalValue;
using Varlo.Localization;

namespace Varlo;

/// <summary>A speaker: display name per language (or from a global text value), name colour, pictures per expression.</summary>
public sealed class DialogueCharacterSO
{
    /// <summary>The asset's name: its file name without extension.</summary>
    [JsonIgnore]
    public string name = "";

    public List<LanguageGeneric<string>> characterName = [];
    public GlobalValueClass CustomizedName = new();
    public bool UseGlobalValue;
    public Color textColor = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>One entry per expression, at the index of the expression's number.</summary>
    public List<CharacterSprite> Avatars = [];

    /// <summary>"#" and the red, green and blue channels of the name colour as six upper-case hex digits.</summary>
    public string HexColor() => "#" + textColor.ToHexRgb();

    /// <summary>The current-language name, judged by the "Languages" settings; does not look at <see cref="UseGlobalValue"/>.</summary>
    public string? GetName()
    {
        var settings = LocalizationManager.Instance;
        if (settings is null) { return "Can't find Localization Manager in scene"; }
        return characterName.Current(settings)?.LanguageGenericType;
    }

    /// <summary>The picture for a side and expression; read by position in <see cref="Avatars"/>.</summary>
    public GeneratedTexture? GetAvatar(AvatarPosition position, AvatarType type)
    {
        var index = (int)type;
        if (index < 0 || index >= Avatars.Count) { return null; }
        var sprite = Avatars[index];
        return position switch
        {
            AvatarPosition.Left => sprite.LeftPosition,
            AvatarPosition.Right => sprite.RightPosition,
            _ => null,
        };
    }

    public override string ToString() => name;
}
