using System.Globalization;

namespace Platform;

/// <summary>
/// A run's state at one frame, in named parts (the scene, the player's place, the preference
/// values…), each a short text: two runs that reached the same state have equal digests, and where
/// they differ the first differing part says what went apart. Positions and times are rounded by
/// whoever adds them, so that a digest says what a player would notice, not the last bit of a float.
/// </summary>
public sealed class RunDigest
{
    private readonly List<KeyValuePair<string, string>> parts = [];

    public IReadOnlyList<KeyValuePair<string, string>> Parts => parts;

    public RunDigest Add(string part, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(part);
        parts.Add(new(part, value ?? ""));
        return this;
    }

    /// <summary>The engine's own parts: the game's clock, the loaded scene and every preference.</summary>
    public static RunDigest OfEngine(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var digest = new RunDigest();
        digest.Add("time", string.Create(CultureInfo.InvariantCulture, $"{engine.Time.Time:0.000} s, frame {engine.Time.FrameCount}"));
        digest.Add("scene", engine.Scenes.Active?.Name ?? "none");
        digest.Add("preferences", string.Join(", ", engine.Preferences.Described()));
        return digest;
    }

    /// <summary>The first part in which another digest differs from this one, or null when they agree.</summary>
    public DigestDifference? FirstDifference(RunDigest other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var count = Math.Max(parts.Count, other.parts.Count);
        for (var i = 0; i < count; i++)
        {
            var mine = i < parts.Count ? parts[i] : new("(missing)", "");
            var theirs = i < other.parts.Count ? other.parts[i] : new("(missing)", "");
            if (mine.Key != theirs.Key || mine.Value != theirs.Value)
            {
                var part = mine.Key == theirs.Key ? mine.Key : $"{mine.Key}/{theirs.Key}";
                return new DigestDifference(part, mine.Value, theirs.Value);
            }
        }
        return null;
    }
}

/// <summary>A part of a digest that two runs disagree on, with what each held.</summary>
public sealed record DigestDifference(string Part, string Expected, string Actual);
