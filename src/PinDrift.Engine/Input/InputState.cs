using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// The frame's input: a touch list fed by the left mouse button (finger 0; touch screens reach a
/// desktop program as the mouse), the space bar (finger 1, held at the centre of the screen) and the
/// platform's real touch points (fingers from 2 up); and the keyboard. A finger that lifted appears
/// once more with phase Ended.
/// </summary>
public sealed class InputState
{
    public const int MouseFinger = 0;
    public const int SpaceFinger = 1;
    private const int FirstRealFinger = 2;
    private const int MaxFingers = InputFrame.MaxTouches + 2;

    private readonly Touch[] touches = new Touch[MaxFingers];
    private readonly Finger[] previous = new Finger[MaxFingers];
    private readonly Finger[] current = new Finger[MaxFingers];
    private int previousCount;
    private readonly int[] typed = new int[InputFrame.MaxTypedCharacters];
    private int typedCount;
    private KeySet keysNow, keysBefore;
    private bool mouseNow, mouseBefore;

    public int TouchCount { get; private set; }

    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse-wheel notches turned this frame, positive away from the user.</summary>
    public float MouseWheelDelta { get; private set; }

    /// <summary>Characters typed this frame, as Unicode code points in order.</summary>
    public ReadOnlySpan<int> TypedCharacters => typed.AsSpan(0, typedCount);

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches this frame.");
        return touches[index];
    }

    /// <summary>
    /// Set while a UI button has the keyboard focus: the space bar then presses that button and holds
    /// no finger, so a key press on a button never also reaches the game as a touch.
    /// </summary>
    public bool SpaceTakenByUi { get; internal set; }

    public bool GetKey(Key key) => keysNow.Contains(key);

    public bool GetKeyDown(Key key) => keysNow.Contains(key) && !keysBefore.Contains(key);

    public bool GetKeyUp(Key key) => !keysNow.Contains(key) && keysBefore.Contains(key);

    public bool GetMouseButton() => mouseNow;

    public bool GetMouseButtonDown() => mouseNow && !mouseBefore;

    public bool GetMouseButtonUp() => !mouseNow && mouseBefore;

    /// <summary>Takes the frame's input, its positions moved into the game's area, which starts <paramref name="offsetX"/> pixels into the window.</summary>
    internal void Apply(in InputFrame frame, int screenWidth, int screenHeight, int offsetX = 0)
    {
        var shift = new Vector2(offsetX, 0f);
        keysBefore = keysNow;
        keysNow = frame.KeysDown;
        mouseBefore = mouseNow;
        mouseNow = frame.MouseLeftDown;
        MousePosition = frame.MousePosition - shift;
        MouseWheelDelta = frame.MouseWheel;
        typedCount = frame.TypedCharacterCount;
        for (int i = 0; i < typedCount; i++) typed[i] = frame.TypedCharacters[i];

        int count = 0;
        if (frame.MouseLeftDown) current[count++] = new Finger(MouseFinger, MousePosition);
        if (frame.KeysDown.Contains(Key.Space) && !SpaceTakenByUi) current[count++] = new Finger(SpaceFinger, new Vector2(screenWidth / 2f, screenHeight / 2f));
        for (int i = 0; i < frame.TouchCount && count < MaxFingers; i++)
            current[count++] = new Finger(FirstRealFinger + frame.Touches[i].Id, frame.Touches[i].Position - shift);

        TouchCount = 0;
        for (int i = 0; i < count; i++)
        {
            var finger = current[i];
            int before = IndexOf(previous, previousCount, finger.Id);
            if (before < 0) touches[TouchCount++] = new Touch(finger.Id, TouchPhase.Began, finger.Position, Vector2.Zero);
            else
            {
                Vector2 delta = finger.Position - previous[before].Position;
                touches[TouchCount++] = new Touch(finger.Id, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, finger.Position, delta);
            }
        }
        for (int i = 0; i < previousCount && TouchCount < MaxFingers; i++)
            if (IndexOf(current, count, previous[i].Id) < 0)
                touches[TouchCount++] = new Touch(previous[i].Id, TouchPhase.Ended, previous[i].Position, Vector2.Zero);

        Array.Copy(current, previous, count);
        previousCount = count;
    }

    private static int IndexOf(Finger[] fingers, int count, int id)
    {
        for (int i = 0; i < count; i++) if (fingers[i].Id == id) return i;
        return -1;
    }

    private readonly record struct Finger(int Id, Vector2 Position);
}

/// <summary>The current runtime's input, read the familiar way.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.Input;

    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static Vector2 MousePosition => State.MousePosition;
    public static float MouseWheelDelta => State.MouseWheelDelta;
    public static ReadOnlySpan<int> TypedCharacters => State.TypedCharacters;
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetMouseButton() => State.GetMouseButton();
    public static bool GetMouseButtonDown() => State.GetMouseButtonDown();
    public static bool GetMouseButtonUp() => State.GetMouseButtonUp();
}
