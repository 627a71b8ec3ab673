using PinDrift.Engine;
using PinDrift.Game.Foundation.Sounds;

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

    /// <summary>Seconds the player's hum fades in over as the bolt reaches the pin, and out over as it goes.</summary>
    public const float HumFadeSeconds = 0.2f;

    /// <summary>The bolt makes no throw sound; it hums while it holds.</summary>
    public override void PlayRopeFling() { }

    public override void OnPinAttached()
    {
        if (IsPlayer) SoundRequests.PlayLightningShock(HumFadeSeconds);
        if (PinToConnect is { } pin)
        {
            PinLightning.Transform.Position = pin.Transform.Position;
            PinLightning.Play();
        }
        base.OnPinAttached();
    }

    public override void Hide()
    {
        if (IsPlayer) SoundRequests.StopLightningShock(HumFadeSeconds);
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
