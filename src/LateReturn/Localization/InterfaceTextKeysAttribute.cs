namespace Tolmira;

/// <summary>
/// Marks a class whose string constants are interface text keys: a test checks that the table
/// holds every one of them in every language, and that the languages' texts differ unless
/// <see cref="SomeAlike"/> says some read the same everywhere.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InterfaceTextKeysAttribute : Attribute
{
    /// <summary>Some texts read the same in every language, as the names of keys such as "Esc" or "E" do.</summary>
    public bool SomeAlike { get; init; }
}
