using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames.CameraScripts;

/// <summary>
/// Moves the camera rig after its target with a damped lag and a short look-ahead along x, one
/// physics step at a time, once following has been switched on (when the player's car crosses the
/// start line). Before that the camera stays where it was placed.
///
/// A damped follow trails a moving target by about its speed times <see cref="damping"/>, which at the
/// speed of a level change leaves the car behind. The heading lead aims ahead of the target along its
/// motion by that lag plus <see cref="headingLeadSeconds"/> of travel (at most <see cref="maxHeadingLead"/>),
/// itself smoothed over <see cref="headingLeadDamping"/> so that a swing turns the view gently; a jump
/// of the target (a revive puts the car on the next straight) is not taken for motion.
/// </summary>
public sealed class Camera2DFollow : GGBehaviour
{
    public bool IsFollowing;

    /// <summary>What to follow: the player's car, set by the car factory.</summary>
    public SceneObject? Target;

    /// <summary>Smoothing time of the follow, seconds.</summary>
    public float damping = 1f;

    /// <summary>Look-ahead distance along x.</summary>
    public float lookAheadFactor = 3f;

    /// <summary>Units per second at which the look-ahead returns to zero.</summary>
    public float lookAheadReturnSpeed = 0.5f;

    /// <summary>Sideways movement per step above which the look-ahead is set.</summary>
    public float lookAheadMoveThreshold = 0.1f;

    /// <summary>Seconds of the target's travel the view leads it by along its motion, beyond making up the lag (0: no heading lead).</summary>
    public float headingLeadSeconds;

    /// <summary>The longest heading lead, units.</summary>
    public float maxHeadingLead;

    /// <summary>Smoothing time of the heading lead, seconds.</summary>
    public float headingLeadDamping = 0.3f;

    /// <summary>A move of the target per step beyond this is a jump, not motion.</summary>
    public const float JUMP_DISTANCE = 2.5f;

    /// <summary>Camera depth minus target depth.</summary>
    public float m_OffsetZ;

    private Vector3 m_LastTargetPosition;
    private Vector3 m_CurrentVelocity;
    private Vector3 m_LookAheadPos;
    private Vector3 headingLead;
    private Vector3 headingLeadVelocity;

    /// <summary>Where the look-ahead currently leads the target.</summary>
    public Vector3 LookAhead => m_LookAheadPos;

    /// <summary>Where the heading lead currently puts the aim ahead of the target.</summary>
    public Vector3 HeadingLead => headingLead;

    /// <summary>Called by the car factory after placing the player's car.</summary>
    public void SetInitialPosition(Vector3 position)
    {
        m_LastTargetPosition = position;
        if (Target is not null) m_OffsetZ = Transform.Position.Z - Target.Transform.Position.Z;
    }

    public void StartFollowing() => IsFollowing = true;

    /// <summary>The rig moves in world space, never with a parent.</summary>
    protected override void Start() => Transform.SetParent(null, worldPositionStays: true);

    protected override void FixedUpdate()
    {
        if (!IsFollowing || Target is null || Target.IsDestroyed) return;
        float step = TimeManager.DeltaTime;
        Vector3 targetPosition = Target.Transform.Position;

        float dx = targetPosition.X - m_LastTargetPosition.X;
        if (MathF.Abs(dx) > lookAheadMoveThreshold)
            m_LookAheadPos = Vector3.UnitX * lookAheadFactor * (dx >= 0f ? 1f : -1f);
        else
            m_LookAheadPos = MoveTowards(m_LookAheadPos, Vector3.Zero, step * lookAheadReturnSpeed);

        FollowHeading(targetPosition - m_LastTargetPosition, step);
        Vector3 aim = targetPosition + m_LookAheadPos + headingLead + Vector3.UnitZ * m_OffsetZ;
        Transform.Position = SmoothDamp.Toward(Transform.Position, aim, ref m_CurrentVelocity, damping, step);
        m_LastTargetPosition = targetPosition;
    }

    private void FollowHeading(Vector3 moved, float step)
    {
        if (headingLeadSeconds <= 0f || step <= 0f) return;
        moved.Z = 0f;
        if (moved.Length() > JUMP_DISTANCE) moved = Vector3.Zero;
        Vector3 wanted = moved / step * (damping + headingLeadSeconds);
        float length = wanted.Length();
        if (length > maxHeadingLead) wanted *= maxHeadingLead / length;
        headingLead = SmoothDamp.Toward(headingLead, wanted, ref headingLeadVelocity, headingLeadDamping, step);
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 gap = target - current;
        float length = gap.Length();
        return length <= maxDistance || length == 0f ? target : current + gap / length * maxDistance;
    }
}
