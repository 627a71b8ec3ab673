namespace PinDrift.Engine;

/// <summary>
/// All of the engine's state for one game: scenes, time, the frame's input, the random generator, the
/// physics world, sequences, tweens, what is drawn and what is heard. The host makes one current; a test makes a
/// fresh one so that nothing leaks between tests.
/// </summary>
public sealed class EngineRuntime
{
    [ThreadStatic] private static EngineRuntime? current;

    public EngineRuntime(int seed = 0)
    {
        Random = new RandomSource(seed);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Rendering = new RenderWorld();
        Sequences = new SequenceRunner(Time);
    }

    public static EngineRuntime Current =>
        current ?? throw new InvalidOperationException("No engine runtime is current: create one and call EngineRuntime.MakeCurrent first.");

    public static bool HasCurrent => current is not null;

    /// <summary>Makes <paramref name="runtime"/> the one that static helpers (Time, Input, Rng, ...) read.</summary>
    public static EngineRuntime MakeCurrent(EngineRuntime runtime) => current = runtime;

    public static void ClearCurrent() => current = null;

    public TimeState Time { get; } = new();

    public InputState Input { get; } = new();

    public ScreenState Screen { get; } = new();

    public RandomSource Random { get; }

    public LayerRegistry Layers { get; } = new();

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public SequenceRunner Sequences { get; }

    public TweenRunner Tweens { get; } = new();

    public RenderWorld Rendering { get; }

    /// <summary>Blurred stills of the presented frame, made once on request (behind dialogs).</summary>
    public FrameCapture Capture { get; } = new();
    /// <summary>Sources playing, the listener volume, and the platform's sound device.</summary>
    public AudioWorld Audio { get; } = new();

    /// <summary>The gamepad's rumble, given by the platform when a host starts.</summary>
    public IRumble Rumble { get; set; } = NoRumble.Instance;

    /// <summary>The key-value store of the player's progress; in memory until the host opens the file.</summary>
    public SettingsStore Settings { get; set; } = SettingsStore.InMemory();

    /// <summary>Clocks, locale, network and browser: the outside world, doubled in tests.</summary>
    public PlatformServices Services { get; set; } = PlatformServices.ForTests();

    /// <summary>Whether the window had the focus at the start of this frame.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised at the start of the frame in which the window gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Set when the game asks to quit; the host ends the loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The widest screen the game is laid out for (width over height); a wider window gets a centred area
    /// of this aspect with bars beside it (<see cref="Letterbox"/>). None by default: the whole window.
    /// </summary>
    public float? MaxScreenAspect { get; set; }

    public void Quit() => QuitRequested = true;

    internal BehaviourLoop Loop { get; } = new();

    internal void ApplyFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus) return;
        HasFocus = hasFocus;
        FocusChanged?.Invoke(hasFocus);
    }

    internal DestroyQueue DestroyQueue { get; } = new();
}
