namespace LateReturn.App;

/// <summary>Stops the making of a game whose content cannot play; its message is the sentence that says why.</summary>
public sealed class UnplayableContentException(string sentence) : Exception(sentence);
