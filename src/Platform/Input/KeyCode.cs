namespace Platform;

/// <summary>Keyboard keys a binding may name; the values are the desktop backend's key codes.</summary>
public enum KeyCode
{
    Space = 32,
    One = 49, Two, Three, Four,
    A = 65, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Escape = 256,
    Enter = 257,
    Tab = 258,
    Backspace = 259,
    Right = 262,
    Left = 263,
    Down = 264,
    Up = 265,
    F11 = 300,
    Kp1 = 321, Kp2, Kp3, Kp4,
    KpEnter = 335,
    LeftShift = 340,
    LeftControl = 341,
    RightShift = 344,
    RightControl = 345,
}
