namespace Tolmira;

/// <summary>
/// Marks a class whose string constants are interface text keys: a test checks that the table
/// holds every one of them in every language.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InterfaceTextKeysAttribute : Attribute;
