namespace Zozuv.Engine.Time;

/// <summary>The one clock of a host. Scaled time follows <see cref="TimeScale"/>; unscaled time is real frame time.</summary>
public sealed class GameClock
{
    public const float FixedStep = 1f / 60f;
    float timeScale = 1f;

    public double TimeD { get; private set; }
    public double UnscaledTimeD { get; private set; }
    public float Time => (float)TimeD;
    public float UnscaledTime => (float)UnscaledTimeD;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FixedStep;
    public long FrameCount { get; private set; }
    /// <summary>The frames a second the game asks of the window; the window paces its frames by it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || !float.IsFinite(value) ? 0 : value;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        // A broken frame time (negative, NaN, infinite) counts as no time: an infinite step would leave every
        // clock infinite and send endless tweens through billions of loops.
        if (unscaledDelta < 0 || !float.IsFinite(unscaledDelta)) unscaledDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTimeD += unscaledDelta;
        TimeD += DeltaTime;
    }
}
