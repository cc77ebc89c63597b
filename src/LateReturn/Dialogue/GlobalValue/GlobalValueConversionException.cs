namespace Varlo.GlobalValue;

/// <summary>
/// A global value or operand that cannot be turned into the type it is needed as. It ends the
/// operation that met it; the runner catches it so that a bad value never stops the game.
/// </summary>
public sealed class GlobalValueConversionException : Exception
{
    public GlobalValueConversionException() { }

    public GlobalValueConversionException(string message) : base(message) { }

    public GlobalValueConversionException(string message, Exception inner) : base(message, inner) { }
}
