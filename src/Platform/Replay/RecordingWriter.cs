/*
 * Each frame is appended to an in-memory body as a tag, a mask of what changed and then only the
 * changed values, in a fixed order that a reader has to follow. The last* fields hold the previous
 * frame's values, starting from Blank, so frames must be passed in the order they ran and none can
 * be dropped from the body afterwards. Marks go into the same body between frames and leave that
 * state alone. Saving wraps a copy of the body in the header and end tag, so recording can
 * continue and be saved again.
 */
using System.IO.Compression;
using System.Numerics;
using static Platform.RecordingFormat;

namespace Platform;

/// <summary>
/// Encodes frames and marks into memory as they come, each frame against the one before it, and
/// writes the whole file on demand. A frame is read straight from the input state into lists kept
/// from frame to frame, so recording a played run allocates nothing per frame.
/// </summary>
internal sealed class RecordingWriter
{
    private readonly MemoryStream body = new();
    private readonly BinaryWriter writer;
    /// <summary>
    /// Numbers are implied by the order of the name records in the body and are not written beside
    /// the names.
    /// </summary>
    private readonly Dictionary<InputAction, int> numbers = [];
    /// <summary>
    /// This list and lastActions trade places after each frame, so this one starts a frame holding
    /// entries from two frames ago and relies on Collect to replace them.
    /// </summary>
    private List<ActionInput> actions = [];
    private List<ActionInput> lastActions = [];
    private float lastSeconds = Blank.Seconds;
    private Vector2 lastMove = Blank.Move;
    private Vector2? lastPointer = Blank.Pointer;
    private Vector2 lastScreenSize = Blank.ScreenSize;
    private bool lastTouched = Blank.Touched;
    private PlayerDevice lastDevice = Blank.DeviceInUse;
    private bool lastFocused = Blank.Focused;
    /// <summary>
    /// A copy of the elements, so the next comparison does not depend on the input's own list
    /// staying unchanged.
    /// </summary>
    private readonly List<InputBinding> lastRawHeld = [];

    public RecordingWriter() => writer = new BinaryWriter(body);

    public void Frame(InputState input, float seconds)
    {
        ActionInput.Collect(input, actions);
        foreach (var (action, _) in actions)
        {
            if (numbers.ContainsKey(action)) { continue; }
            // The count is read before the entry is added: the first action gets 0, the second 1.
            numbers[action] = numbers.Count;
            // Name records precede the frame's tag, so a number is introduced before any frame
            // uses it.
            writer.Write((byte)Tag.ActionName);
            writer.Write(action.Name);
        }
        var changed = Changes(input, seconds);
        writer.Write((byte)Tag.Frame);
        writer.Write((byte)changed);
        if (Has(changed, Changed.Seconds)) { writer.Write(seconds); }
        if (Has(changed, Changed.Move)) { Write(input.Move); }
        if (Has(changed, Changed.Look)) { Write(input.LookDelta); }
        if (Has(changed, Changed.Pointer))
        {
            // The flag lets a pointer that went away be recorded as a change to none, with no
            // coordinates after it.
            writer.Write(input.Pointer.HasValue);
            if (input.Pointer is { } point) { Write(point); }
        }
        if (Has(changed, Changed.ScreenSize)) { Write(input.ScreenSize); }
        // Three values share this bit, so a change in one writes them all.
        if (Has(changed, Changed.Device))
        {
            writer.Write(input.Touched);
            writer.Write((byte)input.DeviceInUse);
            writer.Write(input.Focused);
        }
        if (Has(changed, Changed.Actions))
        {
            // The full list is written, not the difference; two actions numbered 0 and 5 take five
            // bytes, and releasing everything writes a count of 0.
            writer.Write7BitEncodedInt(actions.Count);
            foreach (var (action, edges) in actions)
            {
                writer.Write7BitEncodedInt(numbers[action]);
                writer.Write((byte)edges);
            }
        }
        if (Has(changed, Changed.RawHeld))
        {
            writer.Write7BitEncodedInt(input.RawHeld.Count);
            for (var i = 0; i < input.RawHeld.Count; i++) { Write(input.RawHeld[i]); }
            lastRawHeld.Clear();
            lastRawHeld.AddRange(input.RawHeld);
        }
        (lastSeconds, lastMove, lastPointer, lastScreenSize, lastTouched, lastDevice, lastFocused) = (seconds, input.Move, input.Pointer, input.ScreenSize, input.Touched, input.DeviceInUse, input.Focused);
        (lastActions, actions) = (actions, lastActions);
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
        // -1 marks absent preferences, while 0 stands for a file that was empty.
        header.Write(start.Preferences?.Length ?? -1);
        if (start.Preferences is { } bytes) { header.Write(bytes); }
        header.Write7BitEncodedInt(start.Setup.Count);
        foreach (var (name, value) in start.Setup)
        {
            header.Write(name);
            header.Write(value);
        }
        // The header must reach the zip stream before the body is written to it directly.
        header.Flush();
        writer.Flush();
        // GetBuffer avoids a copy but includes spare capacity, so the length bounds what is
        // written.
        zip.Write(body.GetBuffer(), 0, (int)body.Length);
        // The end tag goes only to the file; in the body it would cut off frames recorded later.
        zip.WriteByte((byte)Tag.End);
    }

    /// <summary>
    /// Look is a per-frame delta, so it is tested against zero and not the previous frame. With
    /// nothing changed the mask is 0 and the frame takes two bytes, tag and mask.
    /// </summary>
    private Changed Changes(InputState now, float seconds) =>
        (lastSeconds != seconds ? Changed.Seconds : Changed.None)
        | (lastMove != now.Move ? Changed.Move : Changed.None)
        | (now.LookDelta != Vector2.Zero ? Changed.Look : Changed.None)
        | (lastPointer != now.Pointer ? Changed.Pointer : Changed.None)
        | (lastScreenSize != now.ScreenSize ? Changed.ScreenSize : Changed.None)
        | (lastTouched != now.Touched || lastDevice != now.DeviceInUse || lastFocused != now.Focused ? Changed.Device : Changed.None)
        | (!SameActions() ? Changed.Actions : Changed.None)
        | (!SameRawHeld(now.RawHeld) ? Changed.RawHeld : Changed.None);

    // Spelled out rather than by Enum.HasFlag and Enumerable.SequenceEqual, which allocate where the code is not optimised.
    private static bool Has(Changed changed, Changed part) => (changed & part) != 0;

    /// <summary>
    /// Compares position by position, so the same actions in another order count as a change.
    /// </summary>
    private bool SameActions()
    {
        if (actions.Count != lastActions.Count) { return false; }
        for (var i = 0; i < actions.Count; i++)
        {
            if (actions[i] != lastActions[i]) { return false; }
        }
        return true;
    }

    private bool SameRawHeld(IReadOnlyList<InputBinding> now)
    {
        if (now.Count != lastRawHeld.Count) { return false; }
        for (var i = 0; i < now.Count; i++)
        {
            if (now[i] != lastRawHeld[i]) { return false; }
        }
        return true;
    }

    /// <summary>
    /// The order and width of these writes are part of the format.
    /// </summary>
    private void Write(InputBinding binding)
    {
        writer.Write((byte)binding.Device);
        writer.Write(binding.Code);
        writer.Write(binding.Label);
        writer.Write((byte)binding.When);
        writer.Write(binding.AxisSign);
    }

    private void Write(Vector2 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }
}
