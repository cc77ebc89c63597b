using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The GPU copies of the render textures cameras draw into, and which of them a surface in the
/// window's view showed: only those are drawn the next frame, so a screen out of sight costs
/// nothing. A copy nobody has shown for a while is freed.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private const double KeepUnused = 5.0;

    // Frames come a little early or late: a picture due at 30 a second is drawn every other frame at 60.
    private const double FrameSlack = 0.004;

    private readonly Dictionary<RenderTexture, Entry> entries = [];
    private readonly List<RenderTexture> stale = [];
    private HashSet<RenderTexture> shownLastFrame = [], shownThisFrame = [];

    /// <summary>The target being drawn into, which no surface may sample while it is; null during the window's pass.</summary>
    public RenderTexture? Drawing { get; private set; }

    /// <summary>Starts a frame: what was shown in the last one is what is worth drawing in this one.</summary>
    public void BeginFrame()
    {
        var spare = shownLastFrame;
        spare.Clear();
        shownLastFrame = shownThisFrame;
        shownThisFrame = spare;
    }

    /// <summary>
    /// Whether <paramref name="target"/> is to be drawn now: a surface showing it was in the window's
    /// view last frame, and its picture is older than its frame rate allows.
    /// </summary>
    public bool Due(RenderTexture target, double now) =>
        shownLastFrame.Contains(target)
        && (!entries.TryGetValue(target, out var entry) || !entry.Drawn || now - entry.DrawnAt >= 1.0 / target.FramesPerSecond - FrameSlack);

    /// <summary>Begins drawing into <paramref name="target"/>, cleared to <paramref name="background"/>.</summary>
    public void Begin(RenderTexture target, Color background, double now)
    {
        var entry = EntryOf(target);
        entry.LastUsed = now;
        Drawing = target;
        RL.BeginTextureMode(entry.Native);
        RL.ClearBackground(NativeColor.ToBytes(background with { A = 1f }));
    }

    public void End()
    {
        RL.EndTextureMode();
        Drawing = null;
    }

    /// <summary>
    /// The picture a surface shows for <paramref name="target"/>, noting that it was shown when the
    /// window's pass asks; null while that very target is being drawn or before it was ever drawn.
    /// </summary>
    public Texture2D? Shown(RenderTexture target, double now)
    {
        if (Drawing is null) { shownThisFrame.Add(target); }
        if (Drawing == target || !entries.TryGetValue(target, out var entry) || !entry.Drawn) { return null; }
        entry.LastUsed = now;
        return entry.Native.Texture;
    }

    /// <summary>Marks the target just drawn as holding a picture from now.</summary>
    public void MarkDrawn(RenderTexture target, double now)
    {
        var entry = EntryOf(target);
        entry.Drawn = true;
        entry.DrawnAt = now;
    }

    public void Sweep(double now)
    {
        stale.Clear();
        foreach (var (target, entry) in entries)
        {
            if (now - entry.LastUsed > KeepUnused) { stale.Add(target); }
        }
        foreach (var target in stale)
        {
            RL.UnloadRenderTexture(entries[target].Native);
            entries.Remove(target);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) { RL.UnloadRenderTexture(entry.Native); }
        entries.Clear();
    }

    private Entry EntryOf(RenderTexture target)
    {
        if (!entries.TryGetValue(target, out var entry))
        {
            var native = RL.LoadRenderTexture(target.Width, target.Height);
            RL.SetTextureFilter(native.Texture, TextureFilter.Bilinear);
            // Repeating, so the surface's flipped tiling turns the bottom-up picture the right way.
            RL.SetTextureWrap(native.Texture, TextureWrap.Repeat);
            entry = new Entry(native);
            entries[target] = entry;
        }
        return entry;
    }

    private sealed class Entry(RenderTexture2D native)
    {
        public RenderTexture2D Native { get; } = native;

        public bool Drawn { get; set; }

        public double DrawnAt { get; set; }

        public double LastUsed { get; set; }
    }
}
