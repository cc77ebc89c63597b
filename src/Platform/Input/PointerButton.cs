namespace Platform;

/// <summary>Mouse buttons a binding may name; the values are the desktop backend's button codes.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
