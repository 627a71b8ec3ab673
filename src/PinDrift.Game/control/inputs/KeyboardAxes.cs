using PinDrift.Engine;

namespace PinDrift.Game.Control.Inputs;

/// <summary>
/// "Horizontal" (Left / A, Right / D) and "Vertical" (Down / S, Up / W) from the keyboard. The raw
/// value is -1, 0 or 1; the smoothed value walks toward it at <see cref="Sensitivity"/> units per real
/// second, falls back to 0 at <see cref="Gravity"/>, and starts from 0 when the direction flips.
/// Any other name reads 0.
/// </summary>
public sealed class KeyboardAxes : IInputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    private readonly Axis horizontal = new(Key.Left, Key.A, Key.Right, Key.D);
    private readonly Axis vertical = new(Key.Down, Key.S, Key.Up, Key.W);

    public float Sensitivity { get; set; } = 3f;

    public float Gravity { get; set; } = 3f;

    public float GetAxis(string axisName) => Find(axisName)?.Smoothed(Sensitivity, Gravity) ?? 0f;

    public float GetAxisRaw(string axisName) => Find(axisName)?.Raw() ?? 0f;

    private Axis? Find(string axisName) => axisName switch
    {
        Horizontal => horizontal,
        Vertical => vertical,
        _ => null,
    };

    private sealed class Axis(Key negative, Key altNegative, Key positive, Key altPositive)
    {
        private float value;
        private long advancedAtFrame = -1;

        public float Raw() =>
            (Input.GetKey(positive) || Input.GetKey(altPositive) ? 1f : 0f) -
            (Input.GetKey(negative) || Input.GetKey(altNegative) ? 1f : 0f);

        /// <summary>Advances once per frame however often it is read.</summary>
        public float Smoothed(float sensitivity, float gravity)
        {
            if (advancedAtFrame == Time.FrameCount) return value;
            advancedAtFrame = Time.FrameCount;
            float target = Raw();
            float dt = Time.UnscaledDeltaTime;
            if (target == 0f) value = MoveTowards(value, 0f, gravity * dt);
            else
            {
                if (value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
                value = MoveTowards(value, target, sensitivity * dt);
            }
            return value;
        }

        private static float MoveTowards(float current, float target, float maxStep) =>
            MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
    }
}
