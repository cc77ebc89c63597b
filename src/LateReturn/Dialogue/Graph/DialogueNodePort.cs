namespace Varlo;

/// <summary>One exit of a node with several exits; the walk follows <see cref="InputGuid"/>.</summary>
public sealed class DialogueNodePort
{
    /// <summary>The port's own identifier; not read at run time.</summary>
    public string PortGuid = "";

    /// <summary>The node this exit leads to.</summary>
    public string InputGuid = "";

    /// <summary>Not read at run time.</summary>
    public string OutputGuid = "";

    /// <summary>The button caption per language.</summary>
    public List<LanguageGeneric<string>> TextLanguage = [];
}
