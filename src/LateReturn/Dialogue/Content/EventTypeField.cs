namespace Varlo.Content;

/// <summary>The one field every event asset file starts from: the name of its class.</summary>
internal sealed class EventTypeField
{
    public const string Name = "type";

    public string? type = null;
}
