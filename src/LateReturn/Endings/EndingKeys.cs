namespace LateReturn.Endings;

/// <summary>The preference keys the five endings write, each with the value 1.</summary>
public static class EndingKeys
{
    public const string Final1 = "Final1";
    public const string Final2 = "Final2";
    public const string Final3 = "Final3";
    public const string FinalDesempleado = "FinalDesempleado";
    public const string FinalHeroico = "FinalHeroico";

    /// <summary>Every ending's key: once reached, no copy of the game lowers it when saving.</summary>
    public static readonly IReadOnlySet<string> All = new HashSet<string>([Final1, Final2, Final3, FinalDesempleado, FinalHeroico], StringComparer.Ordinal);

    /// <summary>The value an ending writes under its key.</summary>
    public const int Reached = 1;
}
