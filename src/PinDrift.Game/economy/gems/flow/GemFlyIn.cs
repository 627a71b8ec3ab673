using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Economy.Gems.Flow;

/// <summary>
/// Flies gem icons across its own UI layer to the gem counter. Each flight launches its icons one
/// after another over <see cref="LaunchWindow"/>; each icon pays its share of the flight in whole gems
/// as it lands, and the counter's icon (<see cref="PunchedIcon"/>) gives a small punch. Everything runs
/// on real time, so that flights land while the game's time stands still (a paused end screen).
/// Icons are kept and lent again, so once the pool has grown a flight allocates nothing.
/// </summary>
public sealed partial class GemFlyIn : GameBehaviour, IGemFlow
{
    public Sprite? IconSprite { get; set; }

    /// <summary>Edge of one icon, in the layer's reference pixels.</summary>
    public float IconSize { get; set; } = 64f;

    /// <summary>Seconds over which the icons of one flight set off.</summary>
    public float LaunchWindow { get; set; } = 0.5f;

    public float BurstSeconds { get; set; } = 0.35f;
    public float BurstMinDistance { get; set; } = 50f;
    public float BurstMaxDistance { get; set; } = 160f;

    /// <summary>Seconds from the end of the burst to the counter: eased in, so the icon speeds into it.</summary>
    public float FlightSeconds { get; set; } = 0.55f;

    public float DistortedSeconds { get; set; } = 0.8f;

    /// <summary>Share of a distorted flight over which the icon grows to full size.</summary>
    public float DistortedGrowShare { get; set; } = 0.15f;

    /// <summary>Sideways reach of a distorted flight's bend, as a share of its length.</summary>
    public float MinBend { get; set; } = 0.2f;
    public float MaxBend { get; set; } = 0.6f;

    public float ShrinkSeconds { get; set; } = 0.2f;

    private readonly List<FlyingGem> flying = new();
    private readonly Stack<FlyingGem> idle = new();

    public event Action<float>? OnGemReach;

    /// <summary>Icons in the air (landing ones included).</summary>
    public int FlyingCount => flying.Count;

    /// <summary>How many icons a flight of <paramref name="total"/> gems launches.</summary>
    public static int IconCount(int total, float gemsPerIcon, int maxIcons)
    {
        if (total <= 0 || maxIcons <= 0) return 0;
        // A hair under the quotient, so that 149 gems at 14.9 a piece make 10 icons, not 11.
        float quotient = total / MathF.Max(gemsPerIcon, 1f);
        return Math.Clamp((int)MathF.Ceiling(quotient - 1e-4f), 1, maxIcons);
    }

    /// <summary>Whole gems icon <paramref name="index"/> of <paramref name="count"/> pays, so that all of them pay exactly <paramref name="total"/>.</summary>
    public static int Share(int total, int index, int count) =>
        (int)((long)total * (index + 1) / count - (long)total * index / count);

    public void Fly(int total, float gemsPerIcon, int maxIcons, Vector3 from, Vector3 to, bool isDistorted)
    {
        int count = IconCount(total, gemsPerIcon, maxIcons);
        if (count == 0) return;
        var layer = Transform;
        Vector2 start = layer.InverseTransformPoint(new Vector2(from.X, from.Y));
        Vector2 target = layer.InverseTransformPoint(new Vector2(to.X, to.Y));
        for (int i = 0; i < count; i++)
        {
            var gem = idle.Count > 0 ? idle.Pop() : FlyingGem.Make(layer, IconSprite, IconSize);
            var turn = isDistorted ? BendPoint(start, target) : BurstPoint(start);
            gem.Launch(start, turn, target, isDistorted, Share(total, i, count), i * LaunchWindow / count);
            flying.Add(gem);
        }
    }

    protected override void Update()
    {
        float seconds = Time.UnscaledDeltaTime;
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            var gem = flying[i];
            if (gem.Advance(seconds, this))
            {
                Punch();
                OnGemReach?.Invoke(gem.Gems);
            }
            if (!gem.IsLanded) continue;
            flying[i] = flying[^1];
            flying.RemoveAt(flying.Count - 1);
            idle.Push(gem);
        }
        UpdatePunch(seconds);
    }

    private Vector2 BurstPoint(Vector2 start)
    {
        var direction = Rng.InsideUnitCircle();
        direction = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : Vector2.UnitY;
        return start + direction * Rng.Range(BurstMinDistance, BurstMaxDistance);
    }

    private Vector2 BendPoint(Vector2 start, Vector2 target)
    {
        var path = target - start;
        var side = new Vector2(-path.Y, path.X) * Rng.Range(MinBend, MaxBend);
        if (Rng.Value < 0.5f) side = -side;
        return (start + target) * 0.5f + side;
    }
}
