namespace Plateful.Platform;

/// <summary>The frame clock every behaviour reads: scaled and unscaled frame times, the time scale and the frame count.</summary>
public sealed class FrameTime
{
    /// <summary>Longest frame the game simulates in one step; a stall beyond it is not caught up.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeSinceStart { get; private set; }
    public float UnscaledTimeSinceStart { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Wanted frames per second; the window host paces itself by it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float frameSeconds)
    {
        var dt = Math.Clamp(float.IsNaN(frameSeconds) ? 0f : frameSeconds, 0f, MaxFrameSeconds);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _timeScale;
        TimeSinceStart += DeltaTime;
        UnscaledTimeSinceStart += dt;
        FrameCount++;
    }
}
