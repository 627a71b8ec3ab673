using System.Numerics;
using PinDrift.Game.Data;

namespace PinDrift.Game.UI.Market;

/// <summary>
/// The idle bob of a car picture: a timer over one cycle of <see cref="GameSettings.CarMarketAnimationTime"/>
/// seconds, started at a phase, lifting the picture by the curve <see cref="GameSettings.CarMarketAnimation"/>
/// times <see cref="GameSettings.MaxCarAnimationHeight"/> above its low point.
/// </summary>
public sealed class CarBob
{
    private readonly GameSettings settings;
    private float timer;

    public CarBob(GameSettings settings, float phasing)
    {
        this.settings = settings;
        float phase = Math.Clamp(phasing - MathF.Floor(phasing), 0f, 1f);
        timer = settings.CarMarketAnimationTime * phase;
    }

    /// <summary>Advances by <paramref name="deltaTime"/> and gives the lift above the low point.</summary>
    public Vector2 Step(float deltaTime)
    {
        float cycle = settings.CarMarketAnimationTime;
        timer = (timer + deltaTime) % cycle;
        if (timer < 0f) timer += cycle;
        float lift = Math.Clamp(settings.CarMarketAnimation.Evaluate(timer / cycle), 0f, 1f);
        return new Vector2(0f, settings.MaxCarAnimationHeight * lift);
    }
}
