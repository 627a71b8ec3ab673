using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Foundation;

/// <summary>
/// Shakes a transform (the camera's, or this object's when none is set) about its rest position for
/// a while; with <see cref="WillShakeDampen"/> the amplitude fades linearly to zero over the shake.
/// The U key starts a 3-second shake, for trying it out.
/// </summary>
public sealed class Shake : Behaviour
{
    private const float TryOutSeconds = 3f;

    public Transform? CamTransform { get; set; }
    public bool IsUnscaled { get; set; } = true;
    /// <summary>Seconds of shaking left; others may write it directly.</summary>
    public float ShakeDuration { get; set; }
    /// <summary>Length of the current shake, the base of the fade.</summary>
    public float ShakeTime { get; set; }
    public float ShakeAmount { get; set; } = 0.7f;
    public float DecreaseFactor { get; set; } = 1f;
    public bool WillShakeDampen { get; set; }
    public Vector3 OriginalPos { get; set; }

    private Transform Target => CamTransform ?? Transform;

    public void StartShake(float duration)
    {
        ShakeDuration = duration;
        ShakeTime = duration;
    }

    public void AddShake(float duration) => ShakeDuration = Math.Clamp(ShakeDuration + duration, 0f, ShakeTime);

    protected override void Awake() => CamTransform ??= Transform;

    protected override void OnEnable() => OriginalPos = Target.LocalPosition;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.U)) StartShake(TryOutSeconds);

        if (ShakeDuration > 0f)
        {
            float amount = ShakeAmount;
            if (WillShakeDampen) amount *= Math.Clamp(ShakeDuration / ShakeTime, 0f, 1f);
            Target.LocalPosition = OriginalPos + amount * Rng.InsideUnitSphere();
            ShakeDuration -= (IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * DecreaseFactor;
        }
        else
        {
            ShakeDuration = 0f;
            Target.LocalPosition = OriginalPos;
        }
    }
}
