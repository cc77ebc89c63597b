/*
 * Reads a recording file back into memory and turns it into input frames that an engine can
 * replay. The header is checked as plain bytes, and everything after it is decompressed and read
 * front to back as tagged records, because frames hold only what changed and refer to actions by
 * number. Reading one record therefore depends on the earlier ones: the names met so far and the
 * previous frame. Action names are matched to real actions only in a second step, so a file can be
 * read without an engine at hand.
 */
using System.IO.Compression;
using System.Numerics;
using static Platform.RecordingFormat;

namespace Platform;

/// <summary>
/// A recording read back from its file (see <see cref="RecordingFormat"/>): the start, and the
/// frames and marks with the actions still by name, matched to an engine's actions when the
/// frames are taken (<see cref="FramesFor"/>). A file that is not a recording, or is cut short or
/// damaged, is refused with an <see cref="InvalidDataException"/> that says so.
/// </summary>
public sealed class InputRecording
{
    private readonly List<RecordedFrame> frames;

    private InputRecording(RecordingStart start, List<RecordedFrame> frames, Dictionary<long, RunDigest> marks)
    {
        Start = start;
        this.frames = frames;
        Marks = marks;
    }

    public RecordingStart Start { get; }

    public int FrameCount => frames.Count;

    /// <summary>The digests kept along the way, by the number of frames run before each.</summary>
    public IReadOnlyDictionary<long, RunDigest> Marks { get; }

    public static InputRecording Read(string path)
    {
        // Opened outside the try, so a missing or locked file keeps its own exception and is not
        // reported as a damaged recording.
        using var file = File.OpenRead(path);
        try
        {
            return Read(file);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or FormatException or ArgumentOutOfRangeException)
        {
            // Short data, bad compression, malformed numbers and out-of-range indexes surface as
            // different exceptions; they become one type here, with the path added and the cause
            // kept inside.
            throw new InvalidDataException($"{path} is not a whole input recording: {e.Message}", e);
        }
    }

    public static InputRecording Read(Stream file)
    {
        ArgumentNullException.ThrowIfNull(file);
        Span<byte> magic = stackalloc byte[Magic.Length];
        // A file shorter than the magic gives a short count instead of throwing, so it gets the
        // same message as a file of another kind.
        if (file.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) != magic.Length || !magic.SequenceEqual(Magic))
        {
            throw new InvalidDataException("it does not begin as an input recording does");
        }
        // The caller keeps ownership of the stream: disposing the reader closes the decompressor
        // but leaves the file open.
        using var zip = new GZipStream(file, CompressionMode.Decompress, leaveOpen: true);
        using var reader = new BinaryReader(zip);
        var version = reader.ReadInt32();
        // Checked before anything else is read, since the layout of all that follows depends on
        // it.
        if (version != FormatVersion) { throw new InvalidDataException($"it is of format {version}, and this game reads format {FormatVersion}"); }
        var start = ReadStart(reader);
        var names = new List<string>();
        var frames = new List<RecordedFrame>();
        var marks = new Dictionary<long, RunDigest>();
        // The first frame has no predecessor, so fields it does not mention come from Blank.
        var previous = new RecordedFrame(Blank, []);
        while (true)
        {
            switch ((Tag)reader.ReadByte())
            {
                case Tag.End:
                    // The only way to succeed. Data that stops without an end record makes the
                    // next ReadByte throw, which is how a cut-off recording is noticed.
                    return new InputRecording(start, frames, marks);
                case Tag.ActionName:
                    // An action's number is its position in this list, so the order of the name
                    // records must be kept.
                    names.Add(reader.ReadString());
                    break;
                case Tag.Frame:
                    previous = ReadFrame(reader, previous, names);
                    frames.Add(previous);
                    break;
                case Tag.Mark:
                    var at = reader.ReadInt64();
                    marks[at] = ReadDigest(reader);
                    break;
                case var other:
                    throw new InvalidDataException($"it holds an unknown record ({(byte)other})");
            }
        }
    }

    /// <summary>The frames with their actions matched by name to those bound in an input state.</summary>
    public IReadOnlyList<InputFrame> FramesFor(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var bound = new Dictionary<string, InputAction>(StringComparer.Ordinal);
        // Where two bound actions share a name, the first one listed is used.
        foreach (var action in input.Actions) { bound.TryAdd(action.Name, action); }
        // Built in full at once, so an unknown action name fails here and not midway through a
        // replay. The stored frames are copied, not changed, so this can be called again for
        // another input state.
        return [.. frames.Select(f => f.Frame with { Actions = [.. f.Actions.Select(a => new ActionInput(Bound(bound, a.Name), a.Edges))] })];
    }

    private static InputAction Bound(Dictionary<string, InputAction> bound, string name) =>
        bound.TryGetValue(name, out var action) ? action : throw new InvalidDataException($"The recording presses \"{name}\", an action this game does not have.");

    private static RecordingStart ReadStart(BinaryReader reader)
    {
        var version = reader.ReadString();
        var content = reader.ReadString();
        var length = reader.ReadInt32();
        // A negative length means no preferences (null), while zero means an empty array.
        var preferences = length < 0 ? null : reader.ReadBytes(length);
        // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so the
        // shortfall has to be checked.
        if (preferences is not null && preferences.Length != length) { throw new EndOfStreamException("it ends inside the preferences"); }
        var setup = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var count = reader.Read7BitEncodedInt(); count > 0; count--) { setup[reader.ReadString()] = reader.ReadString(); }
        return new RecordingStart(version, content, preferences, setup);
    }

    /// <summary>
    /// Reads a flag byte, then only the flagged fields, in this fixed order. With just Seconds and
    /// Move flagged, 4 + 8 bytes follow and the rest carries over from the previous frame.
    /// </summary>
    private static RecordedFrame ReadFrame(BinaryReader reader, RecordedFrame previous, List<string> names)
    {
        var changed = (Changed)reader.ReadByte();
        var last = previous.Frame;
        var seconds = changed.HasFlag(Changed.Seconds) ? reader.ReadSingle() : last.Seconds;
        var move = changed.HasFlag(Changed.Move) ? ReadVector(reader) : last.Move;
        // Unlike the other fields, look movement is not carried over: unflagged means zero, or one
        // movement would repeat on later frames.
        var look = changed.HasFlag(Changed.Look) ? ReadVector(reader) : Vector2.Zero;
        // Unflagged keeps the last pointer; flagged with false sets it to null.
        var pointer = changed.HasFlag(Changed.Pointer) ? (reader.ReadBoolean() ? ReadVector(reader) : null) : last.Pointer;
        var screen = changed.HasFlag(Changed.ScreenSize) ? ReadVector(reader) : last.ScreenSize;
        var (touched, device, focused) = changed.HasFlag(Changed.Device) ? (reader.ReadBoolean(), (PlayerDevice)reader.ReadByte(), reader.ReadBoolean()) : (last.Touched, last.DeviceInUse, last.Focused);
        var actions = previous.Actions;
        if (changed.HasFlag(Changed.Actions))
        {
            // A flagged list replaces the previous one whole, so a count of 0 clears it.
            var count = Count(reader);
            var read = new List<(string, ActionEdges)>(count);
            for (var i = 0; i < count; i++)
            {
                var number = reader.Read7BitEncodedInt();
                if (number >= names.Count) { throw new InvalidDataException($"it presses action {number} before naming it"); }
                read.Add((names[number], (ActionEdges)reader.ReadByte()));
            }
            actions = read;
        }
        var raw = changed.HasFlag(Changed.RawHeld) ? ReadBindings(reader) : last.RawHeld;
        // The frame's own action list stays empty here; the named actions travel beside it until
        // FramesFor matches them.
        return new RecordedFrame(new InputFrame(seconds, move, look, pointer, screen, touched, device, focused, [], raw), actions);
    }

    private static InputBinding[] ReadBindings(BinaryReader reader)
    {
        var bindings = new InputBinding[Count(reader)];
        for (var i = 0; i < bindings.Length; i++)
        {
            bindings[i] = new InputBinding((InputDevice)reader.ReadByte(), reader.ReadInt32(), reader.ReadString(), (CursorCondition)reader.ReadByte(), reader.ReadSingle());
        }
        return bindings;
    }

    private static RunDigest ReadDigest(BinaryReader reader)
    {
        var digest = new RunDigest();
        for (var count = reader.Read7BitEncodedInt(); count > 0; count--) { digest.Add(reader.ReadString(), reader.ReadString()); }
        return digest;
    }

    /// <summary>A count of things in one frame: far fewer than this in any real one, so a larger one is damage.</summary>
    private static int Count(BinaryReader reader)
    {
        const int Most = 1024;
        var count = reader.Read7BitEncodedInt();
        // Checked before callers size a list or array by it, so a damaged count such as 1025 is
        // refused without allocating.
        return count is >= 0 and <= Most ? count : throw new InvalidDataException($"a frame claims {count} entries");
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    /// <summary>A frame as read, its actions still by name.</summary>
    private sealed record RecordedFrame(InputFrame Frame, IReadOnlyList<(string Name, ActionEdges Edges)> Actions);
}
