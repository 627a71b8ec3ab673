namespace PinDrift.Engine;

/// <summary>
/// Time as the frame loop hands it out. Inside a physics step <see cref="DeltaTime"/> reads as the
/// physics step, so code that runs in both steps reads one value.
/// </summary>
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float fixedDeltaTime = DefaultFixedDeltaTime;
    private float timeScale = 1f;
    private float frameDelta;

    /// <summary>Scaled seconds of this frame, or the physics step while one runs.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : frameDelta;

    /// <summary>Real seconds of this frame, untouched by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be a positive number of seconds.");
            fixedDeltaTime = value;
        }
    }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero or more.");
            timeScale = value;
        }
    }

    /// <summary>The longest real frame the loop accepts; a longer stall is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Scaled seconds since start.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTimeSinceStartup { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time owed to the physics steps.</summary>
    internal float FixedAccumulator { get; set; }

    internal void BeginFrame(float realSeconds)
    {
        float clamped = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        frameDelta = clamped * timeScale;
        TimeSinceStart += frameDelta;
        RealTimeSinceStartup += clamped;
        FixedAccumulator += frameDelta;
        FrameCount++;
    }
}

/// <summary>The current runtime's time, read the familiar way.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Current.Time;

    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => State.FixedDeltaTime; set => State.FixedDeltaTime = value; }
    public static float TimeScale { get => State.TimeScale; set => State.TimeScale = value; }
    public static double TimeSinceStart => State.TimeSinceStart;
    public static double RealTimeSinceStartup => State.RealTimeSinceStartup;
    public static long FrameCount => State.FrameCount;
    public static bool InFixedStep => State.InFixedStep;
}
