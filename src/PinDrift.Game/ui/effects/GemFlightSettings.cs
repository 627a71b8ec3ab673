using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.UI.Effects;

/// <summary>How one gem sprite flies the distorted way: homing on its target while a wobble in a set direction dies away.</summary>
public record struct DistortedMovementSettings
{
    public DistortedMovementSettings() { }

    public Vector2 DistortionDirection { get; init; }
    public float DistortionMagnitude { get; init; } = 1f;
    public float DistortionFadeTime { get; init; } = 1f;

    /// <summary>Canvas units a second at 60 frames a second; the step is a sixtieth of it per frame.</summary>
    public float Speed { get; init; } = 1000f;

    public float Delay { get; init; }
}

/// <summary>How one gem sprite flies the two-step way: a spread out from the start, then the flight to the target.</summary>
public record struct TwoStepMovementSettings
{
    public TwoStepMovementSettings() { }

    public float Delay { get; init; }
    public float SpreadTime { get; init; } = 1f;
    public float SpreadMinSpeed { get; init; } = 25f;
    public float SpreadMaxSpeed { get; init; } = 100f;
    public float MoveTime { get; init; } = 1f;
    public Vector2 SpreadDirection { get; init; }
    public EaseKind SpreadEaseType { get; init; } = EaseKind.InOutQuart;
    public EaseKind MoveEaseType { get; init; } = EaseKind.InOutCubic;
}
