using System.Text.Json.Serialization;

namespace Varlo;

/// <summary>
/// The base of every event asset. The runner calls <see cref="RunEvent"/> when a walk reaches an
/// event node that lists the asset. Content names the concrete class by its type name.
/// </summary>
public abstract class DialogueEventSO
{
    /// <summary>The asset's name: its file name without extension.</summary>
    [JsonIgnore]
    public string name = "";

    public abstract void RunEvent();

    public override string ToString() => name;
}
