using System.IO.Compression;
using System.Numerics;
using static Platform.RecordingFormat;

namespace Platform;

/// <summary>Encodes frames and marks into memory as they come, and writes the whole file on demand.</summary>
internal sealed class RecordingWriter
{
    private readonly MemoryStream body = new();
    private readonly BinaryWriter writer;
    private readonly Dictionary<InputAction, int> numbers = [];
    private InputFrame previous = Blank;

    public RecordingWriter() => writer = new BinaryWriter(body);

    public void Frame(InputFrame frame)
    {
        foreach (var (action, _) in frame.Actions)
        {
            if (numbers.ContainsKey(action)) { continue; }
            numbers[action] = numbers.Count;
            writer.Write((byte)Tag.ActionName);
            writer.Write(action.Name);
        }
        var changed = Changes(previous, frame);
        writer.Write((byte)Tag.Frame);
        writer.Write((byte)changed);
        if (changed.HasFlag(Changed.Seconds)) { writer.Write(frame.Seconds); }
        if (changed.HasFlag(Changed.Move)) { Write(frame.Move); }
        if (changed.HasFlag(Changed.Look)) { Write(frame.LookDelta); }
        if (changed.HasFlag(Changed.Pointer))
        {
            writer.Write(frame.Pointer.HasValue);
            if (frame.Pointer is { } point) { Write(point); }
        }
        if (changed.HasFlag(Changed.ScreenSize)) { Write(frame.ScreenSize); }
        if (changed.HasFlag(Changed.Device))
        {
            writer.Write(frame.Touched);
            writer.Write((byte)frame.DeviceInUse);
        }
        if (changed.HasFlag(Changed.Actions))
        {
            writer.Write7BitEncodedInt(frame.Actions.Count);
            foreach (var (action, edges) in frame.Actions)
            {
                writer.Write7BitEncodedInt(numbers[action]);
                writer.Write((byte)edges);
            }
        }
        previous = frame;
    }

    public void Mark(long frames, RunDigest digest)
    {
        writer.Write((byte)Tag.Mark);
        writer.Write(frames);
        writer.Write7BitEncodedInt(digest.Parts.Count);
        foreach (var (part, value) in digest.Parts)
        {
            writer.Write(part);
            writer.Write(value);
        }
    }

    /// <summary>The file: the start, the frames and marks so far, and the end.</summary>
    public void Save(Stream file, RecordingStart start)
    {
        file.Write(Magic);
        using var zip = new GZipStream(file, CompressionLevel.Optimal, leaveOpen: true);
        using var header = new BinaryWriter(zip, System.Text.Encoding.UTF8, leaveOpen: true);
        header.Write(FormatVersion);
        header.Write(start.GameVersion);
        header.Write(start.ContentDigest);
        header.Write(start.Preferences?.Length ?? -1);
        if (start.Preferences is { } bytes) { header.Write(bytes); }
        header.Write7BitEncodedInt(start.Setup.Count);
        foreach (var (name, value) in start.Setup)
        {
            header.Write(name);
            header.Write(value);
        }
        header.Flush();
        writer.Flush();
        zip.Write(body.GetBuffer(), 0, (int)body.Length);
        zip.WriteByte((byte)Tag.End);
    }

    private static Changed Changes(InputFrame before, InputFrame now) =>
        (before.Seconds != now.Seconds ? Changed.Seconds : Changed.None)
        | (before.Move != now.Move ? Changed.Move : Changed.None)
        | (now.LookDelta != Vector2.Zero ? Changed.Look : Changed.None)
        | (before.Pointer != now.Pointer ? Changed.Pointer : Changed.None)
        | (before.ScreenSize != now.ScreenSize ? Changed.ScreenSize : Changed.None)
        | (before.Touched != now.Touched || before.DeviceInUse != now.DeviceInUse ? Changed.Device : Changed.None)
        | (!before.SameActions(now) ? Changed.Actions : Changed.None);

    private void Write(Vector2 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }
}
