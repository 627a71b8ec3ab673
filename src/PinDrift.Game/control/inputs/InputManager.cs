using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Control.Inputs;

/// <summary>
/// Turns the engine's touches into the frame's readings: for each screen half whether a finger is
/// down, went down or went up, once filtered (touches over UI or claimed by <see cref="TouchOverride"/>
/// do not count) and once <c>Regardless</c>; the first finger's drag and position; flicks; and the
/// horizontal and vertical axes. Lives in the game scene and is found lazily.
///
/// Readings are taken once per frame: in <see cref="Update"/>, or earlier by the first reader of the
/// frame, so a reader sees this frame's touches whatever order the behaviours update in.
/// </summary>
public sealed partial class InputManager : MonoSingleton<InputManager>
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    public bool IsHorizontalActive { get; set; } = true;
    public bool IsVerticalActive { get; set; } = true;
    public bool IsScreenJoystickActive { get; set; }
    public IOnScreenJoystick? OnScreenJoystick { get; set; }

    /// <summary>Drag distance in pixels that makes a flick.</summary>
    public float FlickThreshold { get; set; } = 100f;

    /// <summary>When it returns true for a touch's position, the filtered readings ignore that touch.</summary>
    public Func<Vector2, bool>? TouchOverride { get; set; }

    /// <summary>The UI's pointer test; the default says no finger is ever over UI.</summary>
    public IPointerOverUi PointerOverUi { get; set; } = NoPointerOverUi.Instance;

    public IInputAxes Axes { get; set; } = new KeyboardAxes();

    private long readAtFrame = -1;
    private bool touchDownsPendingClear;

    protected override bool UsesBaseCreationStep => false;

    public bool IsScreenJoystickAvailable => OnScreenJoystick is { } joystick && (joystick.IsActive || joystick.IsSmoothing);

    /// <summary>A touch that was already down when the scene started does not count as a new touch-down.</summary>
    protected override void Start()
    {
        ClearTouchingAndTouchDowns();
        touchDownsPendingClear = true;
    }

    protected override void Update() => ReadFrameOnce();

    protected override void LateUpdate()
    {
        if (!touchDownsPendingClear) return;
        touchDownsPendingClear = false;
        ClearTouchDowns();
    }

    /// <summary>Takes the frame's readings unless this frame's are already taken.</summary>
    private void ReadFrameOnce()
    {
        long frame = Time.FrameCount;
        if (readAtFrame == frame) return;
        readAtFrame = frame;
        ReadAxes();
        ReadTouches();
        ReadFlicks();
    }

    private void ReadAxes()
    {
        bool joystick = IsScreenJoystickActive && IsScreenJoystickAvailable;
        if (IsHorizontalActive)
        {
            HorizontalReading = joystick ? OnScreenJoystick!.Horizontal : Axes.GetAxis(HorizontalAxis);
            HorizontalRawReading = joystick ? OnScreenJoystick!.HorizontalRaw : Axes.GetAxisRaw(HorizontalAxis);
        }
        if (IsVerticalActive)
        {
            VerticalReading = joystick ? OnScreenJoystick!.Vertical : Axes.GetAxis(VerticalAxis);
            VerticalRawReading = joystick ? OnScreenJoystick!.VerticalRaw : Axes.GetAxisRaw(VerticalAxis);
        }
    }
}
