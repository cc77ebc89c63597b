namespace Platform;

/// <summary>
/// The input recording's file: the bytes "LRIN", then a gzip stream holding the format's version,
/// the start (<see cref="RecordingStart"/>), the frames between marks and the end. Binary and
/// compressed because a played hour is some two hundred thousand frames: a frame is a byte of
/// which parts changed since the last, then only those parts, so a still frame costs one byte.
/// An action is named in full the first time it appears and by number after that, so a recording
/// replays through whatever keys the player has bound. Only while the game listens for a key to
/// bind are raw keys kept (<see cref="InputState.RawHeld"/>): they are what it binds.
/// </summary>
internal static class RecordingFormat
{
    public const int FormatVersion = 1;

    public static ReadOnlySpan<byte> Magic => "LRIN"u8;

    /// <summary>What follows in the body.</summary>
    public enum Tag : byte
    {
        End = 0,
        Frame = 1,
        Mark = 2,
        ActionName = 3,
    }

    /// <summary>Which parts of a frame follow its mask.</summary>
    [Flags]
    public enum Changed : byte
    {
        None = 0,
        Seconds = 1,
        Move = 2,
        Look = 4,
        Pointer = 8,
        ScreenSize = 16,
        Device = 32,
        Actions = 64,
        RawHeld = 128,
    }

    /// <summary>The state before the first frame, which the first frame's changes are against.</summary>
    public static InputFrame Blank { get; } = new(0f, default, default, null, new InputState().ScreenSize, false, PlayerDevice.Keyboard, true, [], []);
}
