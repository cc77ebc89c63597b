using System.Text.Json;
using System.Text.Json.Serialization;
using Platform;

namespace Tolmira;

/// <summary>
/// The saved interface-language choice: the master's languages at the time of saving (kept for
/// information only) and the selected one, as one compact JSON object of system-language numbers,
/// such as {"langs":[10,34],"selectedLang":34}. A member missing on reading takes the value 0.
/// </summary>
public sealed record OmbrelLocalizeData
{
    [JsonPropertyName("langs")]
    public List<SystemLanguage> langs { get; init; } = [];

    [JsonPropertyName("selectedLang")]
    public SystemLanguage selectedLang { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Reads a stored text; throws <see cref="JsonException"/> when it is no such record.</summary>
    public static OmbrelLocalizeData FromJson(string text) =>
        JsonSerializer.Deserialize<OmbrelLocalizeData>(text, Options) ?? throw new JsonException("the stored text is null");

    // Enums as their numbers, members in declaration order, no blanks.
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };
}
