using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varlo.Content;

/// <summary>
/// Reads a reference to another asset, written as its name (or null). A name that resolves to
/// nothing is reported as a problem of the file being read, and the reference stays absent.
/// </summary>
internal sealed class ReferenceConverter<T>(string kind, Func<string, T?> resolve, Action<string, string> report)
    : JsonConverter<T> where T : class
{
    public override bool HandleNull => true;

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) { return null; }
        if (reader.TokenType != JsonTokenType.String) { throw new JsonException($"a {kind} is named by a text"); }
        var name = reader.GetString()!;
        if (name == "") { return null; }
        var found = resolve(name);
        if (found is null) { report(kind, $"no {kind} is named \"{name}\""); }
        return found;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Content is written by hand, not by the game.");
}
