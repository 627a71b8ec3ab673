using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames;

/// <summary>
/// Shakes a transform (the camera's, or this object's when none is set) about its rest position for
/// a while; with <see cref="WillShakeDampen"/> the amplitude fades linearly to zero over the shake.
/// The U key starts a 3-second shake, for trying it out.
/// </summary>
public sealed class Shake : Behaviour
{
    private const float TryOutSeconds = 3f;

    public Transform? camTransform;
    public bool IsUnscaled = true;
    /// <summary>Seconds of shaking left; others may write it directly.</summary>
    public float shakeDuration;
    /// <summary>Length of the current shake, the base of the fade.</summary>
    public float shakeTime;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public bool WillShakeDampen;
    public Vector3 originalPos;

    private Transform Target => camTransform ?? Transform;

    public void StartShake(float duration)
    {
        shakeDuration = duration;
        shakeTime = duration;
    }

    public void AddShake(float duration) => shakeDuration = Math.Clamp(shakeDuration + duration, 0f, shakeTime);

    protected override void Awake() => camTransform ??= Transform;

    protected override void OnEnable() => originalPos = Target.LocalPosition;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.U)) StartShake(TryOutSeconds);

        if (shakeDuration > 0f)
        {
            float amount = shakeAmount;
            if (WillShakeDampen) amount *= Math.Clamp(shakeDuration / shakeTime, 0f, 1f);
            Target.LocalPosition = originalPos + amount * Rng.InsideUnitSphere();
            shakeDuration -= (IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            Target.LocalPosition = originalPos;
        }
    }
}
