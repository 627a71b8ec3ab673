using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// Moves the camera rig after its target with a damped lag and a short look-ahead along x, one
/// physics step at a time, once following has been switched on (when the player's car crosses the
/// start line). Before that the camera stays where it was placed.
///
/// A damped follow trails a moving target by about its speed times <see cref="Damping"/>, which at the
/// speed of a level change leaves the car behind. The heading lead aims ahead of the target along its
/// motion by that lag plus <see cref="HeadingLeadSeconds"/> of travel (at most <see cref="MaxHeadingLead"/>),
/// itself smoothed over <see cref="HeadingLeadDamping"/> so that a swing turns the view gently; a jump
/// of the target (a revive puts the car on the next straight) is not taken for motion.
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

    /// <summary>Seconds of the target's travel the view leads it by along its motion, beyond making up the lag (0: no heading lead).</summary>
    public float HeadingLeadSeconds { get; set; }

    /// <summary>The longest heading lead, units.</summary>
    public float MaxHeadingLead { get; set; }

    /// <summary>Smoothing time of the heading lead, seconds.</summary>
    public float HeadingLeadDamping { get; set; } = 0.3f;

    /// <summary>A move of the target per step beyond this is a jump, not motion.</summary>
    public const float JUMP_DISTANCE = 2.5f;

    /// <summary>Camera depth minus target depth.</summary>
    public float OffsetZ { get; set; }

    private Vector3 lastTargetPosition;
    private Vector3 currentVelocity;
    private Vector3 lookAheadPos;
    private Vector3 headingLead;
    private Vector3 headingLeadVelocity;

    /// <summary>Where the look-ahead currently leads the target.</summary>
    public Vector3 LookAhead => lookAheadPos;

    /// <summary>Where the heading lead currently puts the aim ahead of the target.</summary>
    public Vector3 HeadingLead => headingLead;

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

        FollowHeading(targetPosition - lastTargetPosition, step);
        Vector3 aim = targetPosition + lookAheadPos + headingLead + Vector3.UnitZ * OffsetZ;
        Transform.Position = SmoothDamp.Toward(Transform.Position, aim, ref currentVelocity, Damping, step);
        lastTargetPosition = targetPosition;
    }

    private void FollowHeading(Vector3 moved, float step)
    {
        if (HeadingLeadSeconds <= 0f || step <= 0f) return;
        moved.Z = 0f;
        if (moved.Length() > JUMP_DISTANCE) moved = Vector3.Zero;
        Vector3 wanted = moved / step * (Damping + HeadingLeadSeconds);
        float length = wanted.Length();
        if (length > MaxHeadingLead) wanted *= MaxHeadingLead / length;
        headingLead = SmoothDamp.Toward(headingLead, wanted, ref headingLeadVelocity, HeadingLeadDamping, step);
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 gap = target - current;
        float length = gap.Length();
        return length <= maxDistance || length == 0f ? target : current + gap / length * maxDistance;
    }
}
