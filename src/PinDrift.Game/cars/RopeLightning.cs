using PinDrift.Engine;

namespace PinDrift.Game.Cars;

/// <summary>
/// The lightning car's rope: a bolt that crackles (its picture flicks between differently kinked bolts)
/// and, once it reaches the pin, a shower of electric sparks on the pin for as long as it holds.
/// </summary>
public sealed class RopeLightning : Rope
{
    /// <summary>How long one kink of the bolt shows.</summary>
    public const float FlickerSeconds = 0.05f;

    public ParticleEmitter PinLightning { get; set; } = null!;

    /// <summary>The bolt's pictures, flicked through while the rope shows.</summary>
    public Sprite[] BoltFrames { get; set; } = [];

    private float flickerClock;
    private int boltFrame;

    public int BoltFrame => boltFrame;

    public override void OnPinAttached()
    {
        if (PinToConnect is { } pin)
        {
            PinLightning.Transform.Position = pin.Transform.Position;
            PinLightning.Play();
        }
        base.OnPinAttached();
    }

    public override void Hide()
    {
        PinLightning.Stop();
        AnimateToCar();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // The sparks belong to the pin, though their emitter rides on the car.
        if (PinLightning.IsPlaying && PinToConnect is { } pin) PinLightning.Transform.Position = pin.Transform.Position;
        if (!RopeSprite.Enabled || BoltFrames.Length == 0) return;
        flickerClock += Time.DeltaTime;
        if (flickerClock < FlickerSeconds) return;
        flickerClock -= FlickerSeconds * MathF.Floor(flickerClock / FlickerSeconds);
        boltFrame = (boltFrame + 1) % BoltFrames.Length;
        RopeSprite.Sprite = BoltFrames[boltFrame];
    }
}
