using System.Numerics;

namespace Platform.Raylib;

/// <summary>How <see cref="FrameBenchmark"/> runs: the window's size, the camera path and how many laps of it.</summary>
public sealed record FrameBenchmarkOptions
{
    /// <summary>The window's title: the game names itself.</summary>
    public required string Title { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The camera's world position and rotation at a share (0 to 1) of the lap.</summary>
    public required Func<float, (Vector3 Position, Quaternion Rotation)> CameraPath { get; init; }

    public int FramesPerLap { get; init; } = 240;

    /// <summary>Timed laps of the path: each frame drawn for real, then, when that is on, as the raw replay of its recording.</summary>
    public int Laps { get; init; } = 3;

    /// <summary>Also time the raw replay of the recorded draw list.</summary>
    public bool Replay { get; init; } = true;

    /// <summary>A folder that gets a PNG every <see cref="ShotEveryFrames"/> frames of the untimed first lap.</summary>
    public string? ShotsFolder { get; init; }

    public int ShotEveryFrames { get; init; } = 40;

    /// <summary>A file that gets the recorded draw list, for a bare program to draw again (see <see cref="DrawListFile"/>).</summary>
    public string? DrawListPath { get; init; }

    /// <summary>Game time a real frame steps the engine by, the same for every run.</summary>
    public float StepSeconds { get; init; } = 1f / 60f;
}
