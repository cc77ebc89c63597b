using System.Text.Json;

namespace Varlo.Content;

/// <summary>
/// Follows a <see cref="Utf8JsonReader"/> through a document and names where it is, in the form
/// the serializer uses in its messages: <c>$.DialogueNodeDatas[2].Duration</c>.
/// </summary>
internal sealed class JsonPathTracker
{
    private sealed class Frame(bool array, string segment)
    {
        public bool Array { get; } = array;
        public string Segment { get; } = segment;
        public int Next { get; set; }
    }

    private readonly Stack<Frame> frames = new();
    private string pendingProperty = "";
    private string current = "";

    /// <summary>The path of the value the reader is on.</summary>
    public string Current => "$" + string.Concat(frames.Reverse().Select(f => f.Segment)) + current;

    /// <summary>The name of the value's field, or "" inside an array.</summary>
    public string Property { get; private set; } = "";

    /// <summary>The field name of the object that holds the value, or "" when that object is an array's element or the root.</summary>
    public string Parent => frames.TryPeek(out var top) && top.Segment.StartsWith('.') ? top.Segment[1..] : "";

    /// <summary>Takes the reader's current token into account; call after every successful Read.</summary>
    public void Step(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
                pendingProperty = reader.GetString() ?? "";
                return;
            case JsonTokenType.EndObject or JsonTokenType.EndArray:
                if (frames.Count > 0) { frames.Pop(); }
                current = "";
                Property = "";
                return;
            default:
                break;
        }
        // A value: an array element takes the next index, an object member its field name.
        if (frames.TryPeek(out var top) && top.Array)
        {
            current = $"[{top.Next++}]";
            Property = "";
        }
        else
        {
            current = frames.Count == 0 ? "" : "." + pendingProperty;
            Property = frames.Count == 0 ? "" : pendingProperty;
        }
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            frames.Push(new Frame(reader.TokenType == JsonTokenType.StartArray, current));
            current = "";
        }
    }
}
