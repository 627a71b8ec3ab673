using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// Moves the camera rig after its target with a damped lag and a short look-ahead along x, one
/// physics step at a time, once following has been switched on (when the player's car crosses the
/// start line). Before that the camera stays where it was placed.
/// </summary>
public sealed class Camera2DFollow : GameBehaviour
{
    public bool IsFollowing { get; set; }

    /// <summary>What to follow: the player's car, set by the car factory.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Smoothing time of the follow, seconds.</summary>
    public float Damping { get; set; } = 1f;

    /// <summary>Look-ahead distance along x.</summary>
    public float LookAheadFactor { get; set; } = 3f;

    /// <summary>Units per second at which the look-ahead returns to zero.</summary>
    public float LookAheadReturnSpeed { get; set; } = 0.5f;

    /// <summary>Sideways movement per step above which the look-ahead is set.</summary>
    public float LookAheadMoveThreshold { get; set; } = 0.1f;

    /// <summary>Camera depth minus target depth.</summary>
    public float OffsetZ { get; set; }

    private Vector3 lastTargetPosition;
    private Vector3 currentVelocity;
    private Vector3 lookAheadPos;

    /// <summary>Where the look-ahead currently leads the target.</summary>
    public Vector3 LookAhead => lookAheadPos;

    /// <summary>Called by the car factory after placing the player's car.</summary>
    public void SetInitialPosition(Vector3 position)
    {
        lastTargetPosition = position;
        if (Target is not null) OffsetZ = Transform.Position.Z - Target.Transform.Position.Z;
    }

    public void StartFollowing() => IsFollowing = true;

    /// <summary>The rig moves in world space, never with a parent.</summary>
    protected override void Start() => Transform.SetParent(null, worldPositionStays: true);

    protected override void FixedUpdate()
    {
        if (!IsFollowing || Target is null || Target.IsDestroyed) return;
        float step = TimeManager.DeltaTime;
        Vector3 targetPosition = Target.Transform.Position;

        float dx = targetPosition.X - lastTargetPosition.X;
        if (MathF.Abs(dx) > LookAheadMoveThreshold)
            lookAheadPos = Vector3.UnitX * LookAheadFactor * (dx >= 0f ? 1f : -1f);
        else
            lookAheadPos = MoveTowards(lookAheadPos, Vector3.Zero, step * LookAheadReturnSpeed);

        Vector3 aim = targetPosition + lookAheadPos + Vector3.UnitZ * OffsetZ;
        Transform.Position = SmoothDamp.Toward(Transform.Position, aim, ref currentVelocity, Damping, step);
        lastTargetPosition = targetPosition;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 gap = target - current;
        float length = gap.Length();
        return length <= maxDistance || length == 0f ? target : current + gap / length * maxDistance;
    }
}
