using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>The lightning car's rope: where it reaches the pin, a burst of electric sparks plays on the pin.</summary>
public sealed class RopeLightning : Rope
{
    public ParticleEmitter pinLightning = null!;

    public override void OnPinAttached()
    {
        if (PinToConnect is { } pin)
        {
            pinLightning.Transform.Position = pin.Transform.Position;
            pinLightning.Play();
        }
        base.OnPinAttached();
    }

    public override void Hide()
    {
        pinLightning.Stop();
        AnimateToCar();
    }
}
