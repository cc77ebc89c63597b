namespace Varlo.Content;

/// <summary>The kinds of content file, each with the value ranges of its fields.</summary>
public enum ContentKind
{
    Graph,
    Speaker,
    Event,
    Portrait,
    Voice,
    GlobalValue,
    Languages,
}
