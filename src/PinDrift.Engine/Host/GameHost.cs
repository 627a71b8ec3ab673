namespace PinDrift.Engine;

/// <summary>
/// The frame loop. Once per frame: read input; run as many physics steps as the scaled time owes
/// (each: FixedUpdate, the physics step, then trigger and collision callbacks); Update; timed
/// sequences; tweens; LateUpdate; destroy what was marked; bring the sound up to date; write changed
/// settings (at most once a second); draw, reading the frame back when a blurred still was asked for.
/// </summary>
public sealed class GameHost
{
    /// <summary>More physics steps than this in one frame means the machine cannot keep up; the rest is dropped.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private readonly DrawList drawList = new();
    private int appliedFrameRate = -1;

    public GameHost(EngineRuntime runtime, IPlatform platform)
    {
        Runtime = runtime;
        Platform = platform;
        runtime.Audio.Device = platform.Audio;
        runtime.Rumble = platform.Rumble;
    }

    public EngineRuntime Runtime { get; }

    public IPlatform Platform { get; }

    public bool ShouldStop => Platform.ShouldClose || Runtime.QuitRequested;

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> frames ran.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        for (long i = 0; i < maxFrames && !ShouldStop; i++) RunFrame();
    }

    public void RunFrame()
    {
        var runtime = EngineRuntime.MakeCurrent(Runtime);
        if (appliedFrameRate != runtime.TargetFrameRate)
        {
            appliedFrameRate = runtime.TargetFrameRate;
            Platform.SetTargetFrameRate(appliedFrameRate);
        }

        var frame = Platform.BeginFrame();
        var time = runtime.Time;
        time.BeginFrame(frame.RealDeltaSeconds);
        var area = Letterbox.Fit(frame.ScreenWidth, frame.ScreenHeight, runtime.MaxScreenAspect);
        runtime.Screen.Width = area.Width;
        runtime.Screen.Height = area.Height;
        runtime.Input.Apply(frame.Input, area.Width, area.Height, area.OffsetX);
        runtime.ApplyFocus(frame.HasFocus);

        runtime.Loop.RunPendingStarts();
        RunPhysicsSteps(runtime);

        runtime.Loop.RunPendingStarts();
        runtime.Loop.Update();
        runtime.Sequences.Tick(time.DeltaTime, time.UnscaledDeltaTime);
        runtime.Tweens.Tick(time.DeltaTime, time.UnscaledDeltaTime);
        runtime.Loop.LateUpdate();
        runtime.DestroyQueue.Process();
        runtime.Audio.Tick(time.UnscaledDeltaTime);
        runtime.Settings.FlushIfDue(time.RealTimeSinceStartup);

        runtime.Rendering.Collect(drawList, frame.ScreenWidth, area);
        runtime.Capture.BeforePresent(Platform, frame.ScreenWidth, frame.ScreenHeight);
        Platform.Present(drawList);
        runtime.Capture.AfterPresent(Platform);
    }

    private static void RunPhysicsSteps(EngineRuntime runtime)
    {
        var time = runtime.Time;
        int steps = 0;
        while (time.FixedAccumulator >= time.FixedDeltaTime)
        {
            if (steps++ == MaxPhysicsStepsPerFrame)
            {
                time.FixedAccumulator = 0f;
                break;
            }
            time.FixedAccumulator -= time.FixedDeltaTime;
            time.InFixedStep = true;
            runtime.Loop.RunPendingStarts();
            runtime.Loop.FixedUpdate();
            runtime.Physics.Step(time.FixedDeltaTime);
            runtime.Physics.DeliverCallbacks();
            time.InFixedStep = false;
        }
    }
}
