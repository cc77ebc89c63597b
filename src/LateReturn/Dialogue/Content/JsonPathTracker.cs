using System.Text.Json;

namespace Varlo.Content;

/// <summary>
/// Follows a <see cref="Utf8JsonReader"/> through a document and names where it is, in the form
/// the serializer uses in its messages: <c>$.DialogueNodeDatas[2].Duration</c>.
/// </summary>
internal sealed class JsonPathTracker
{
    private sealed class OpenContainer(bool array, string segment)
    {
        public bool Array { get; } = array;
        public string Segment { get; } = segment;
        public int Next { get; set; }
    }

    private readonly Stack<OpenContainer> containers = new();
    private string pendingProperty = "";
    private string current = "";

    /// <summary>The path of the value the reader is on.</summary>
    public string Current => "$" + string.Concat(containers.Reverse().Select(f => f.Segment)) + current;

    /// <summary>The name of the value's field, or "" inside an array.</summary>
    public string Property { get; private set; } = "";

    /// <summary>The field name of the object that holds the value, or "" when that object is an array's element or the root.</summary>
    public string Parent => containers.TryPeek(out var top) && top.Segment.StartsWith('.') ? top.Segment[1..] : "";

    /// <summary>Takes the reader's current token into account; call after every successful Read.</summary>
    public void Step(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
                pendingProperty = reader.GetString() ?? "";
                return;
            case JsonTokenType.EndObject or JsonTokenType.EndArray:
                if (containers.Count > 0) { containers.Pop(); }
                current = "";
                Property = "";
                return;
            default:
                break;
        }
        // A value: an array element takes the next index, an object member its field name.
        if (containers.TryPeek(out var top) && top.Array)
        {
            current = $"[{top.Next++}]";
            Property = "";
        }
        else
        {
            current = containers.Count == 0 ? "" : "." + pendingProperty;
            Property = containers.Count == 0 ? "" : pendingProperty;
        }
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            containers.Push(new OpenContainer(reader.TokenType == JsonTokenType.StartArray, current));
            current = "";
        }
    }
}
