/*
 * Holds one animated quantity with its start and end, and turns an eased progress into a write to
 * it. A factory method sets the channel tag together with the fields that channel needs; ReadStart
 * and Apply switch on that tag and rely on those fields being non-null. Tween calls ReadStart
 * once, when its delay has run out, and Apply after that, so later loops reuse the same start.
 */
using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// What a tween moves and between which values, kept as fields rather than closures so that starting
/// a tween allocates nothing beyond what the caller passes in. Transform channels need no delegates at all.
/// </summary>
internal struct TweenValue
{
    /// <summary>
    /// None has to stay the zero member: a default TweenValue gets it, and neither switch has a
    /// case for it, so a delayed call runs as a pure timer that writes nothing.
    /// </summary>
    private enum Channel { None, Float, Vector, Color, LocalScale, Position, LocalPosition, LocalRotation }

    private Channel channel;
    /// <summary>
    /// Set along with a null getFloat, so ReadStart must test it before calling the getter.
    /// </summary>
    private bool fixedStart;
    private Transform? transform;
    private Func<float>? getFloat;
    private Action<float>? setFloat;
    private Func<Vector3>? getVector;
    private Action<Vector3>? setVector;
    private Func<Color>? getColor;
    private Action<Color>? setColor;
    /// <summary>
    /// Shared by the Float and LocalRotation channels; the vector pair below likewise serves Vector
    /// and the three transform vector channels.
    /// </summary>
    private float fromFloat, toFloat;
    private Vector3 fromVector, toVector;
    private Color fromColor, toColor;

    public static TweenValue Float(Func<float> get, Action<float> set, float to) =>
        new() { channel = Channel.Float, getFloat = get, setFloat = set, toFloat = to };

    public static TweenValue FloatBetween(float from, float to, Action<float> set) =>
        new() { channel = Channel.Float, fixedStart = true, setFloat = set, fromFloat = from, toFloat = to };

    public static TweenValue Vector(Func<Vector3> get, Action<Vector3> set, Vector3 to) =>
        new() { channel = Channel.Vector, getVector = get, setVector = set, toVector = to };

    public static TweenValue Colour(Func<Color> get, Action<Color> set, Color to) =>
        new() { channel = Channel.Color, getColor = get, setColor = set, toColor = to };

    public static TweenValue LocalScale(Transform transform, Vector3 to) =>
        new() { channel = Channel.LocalScale, transform = transform, toVector = to };

    public static TweenValue Position(Transform transform, Vector3 to) =>
        new() { channel = Channel.Position, transform = transform, toVector = to };

    public static TweenValue LocalPosition(Transform transform, Vector3 to) =>
        new() { channel = Channel.LocalPosition, transform = transform, toVector = to };

    /// <summary>
    /// The angle is interpolated as a plain number: from 350 to 10, progress 0.5 gives 180, not 0.
    /// </summary>
    public static TweenValue LocalRotation(Transform transform, float to) =>
        new() { channel = Channel.LocalRotation, transform = transform, toFloat = to };

    /// <summary>Reads the start value from the tweened thing (unless it was given).</summary>
    public void ReadStart()
    {
        // Changes this struct, so it must run on the tween's own field; on a copy the start would
        // be lost.
        switch (channel)
        {
            case Channel.Float: if (!fixedStart) fromFloat = getFloat!(); break;
            case Channel.Vector: fromVector = getVector!(); break;
            case Channel.Color: fromColor = getColor!(); break;
            case Channel.LocalScale: fromVector = transform!.LocalScale; break;
            case Channel.Position: fromVector = transform!.Position; break;
            case Channel.LocalPosition: fromVector = transform!.LocalPosition; break;
            case Channel.LocalRotation: fromFloat = transform!.LocalRotation; break;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="t"/>.</summary>
    public readonly void Apply(float t)
    {
        switch (channel)
        {
            case Channel.Float: setFloat!(LerpFloat(t)); break;
            case Channel.Vector: setVector!(LerpVector(t)); break;
            case Channel.Color:
                // Alpha is blended like the other three components, so a fade needs no channel of
                // its own.
                setColor!(new Color(
                    fromColor.R + (toColor.R - fromColor.R) * t, fromColor.G + (toColor.G - fromColor.G) * t,
                    fromColor.B + (toColor.B - fromColor.B) * t, fromColor.A + (toColor.A - fromColor.A) * t));
                break;
            case Channel.LocalScale: transform!.LocalScale = LerpVector(t); break;
            case Channel.Position: transform!.Position = LerpVector(t); break;
            case Channel.LocalPosition: transform!.LocalPosition = LerpVector(t); break;
            case Channel.LocalRotation: transform!.LocalRotation = LerpFloat(t); break;
        }
    }

    /// <summary>
    /// Progress is not clamped: from 2 to 10, 0.25 gives 4 and 1.1 gives 10.8.
    /// </summary>
    private readonly float LerpFloat(float t) => fromFloat + (toFloat - fromFloat) * t;

    private readonly Vector3 LerpVector(float t) => fromVector + (toVector - fromVector) * t;
}
