using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Effects;

/// <summary>
/// Flies bursts of gem sprites across its UI layer from a reward to the gem counter, by either style:
/// distorted (a wobbly homing flight) or two-step (spread out, then fly). Each sprite carries a share of
/// the burst and reports it as it lands, with the gem sound and a punch of the counter's icon. Sprites
/// are kept and lent again, at most <see cref="MaxSprites"/> out at once: a sprite that cannot be had is
/// skipped, and the counter's settling after the last arrival shows the true balance all the same.
/// <see cref="ReadySprites"/> of them are made as the handler wakes, so that a payment makes nothing.
/// </summary>
public sealed partial class GemFlowHandler : GameBehaviour, IGemFlow
{
    private readonly Stack<FlyingGem> idle = new();
    private readonly List<FlyingGem> made = new();
    private Action<double>? reachCallback;

    public Sprite? IconSprite { get; set; }

    /// <summary>Edge of one sprite, in canvas units.</summary>
    public float IconSize { get; set; } = 64f;

    /// <summary>Sprites out at once (and made) at most; a burst needing more skips the rest.</summary>
    public int MaxSprites { get; set; } = 50;

    /// <summary>Sprites made as the handler wakes (up to <see cref="MaxSprites"/>); the others are made when a burst first needs them.</summary>
    public int ReadySprites { get; set; }

    /// <summary>Spawn window of a distorted burst, seconds.</summary>
    public float SpawnTime { get; set; } = 0.5f;
    public float DistortionFadeTime { get; set; } = 0.5f;
    public float Speed { get; set; } = 1000f;
    public float DistortionMagnitude { get; set; } = 0.5f;

    /// <summary>Spawn window of a two-step burst, seconds.</summary>
    public float TwoStepTime { get; set; } = 0.5f;
    public float SpreadTime { get; set; } = 0.5f;
    public float SpreadMinSpeed { get; set; } = 25f;
    public float SpreadMaxSpeed { get; set; } = 100f;
    public float MoveTime { get; set; } = 1f;
    public EaseKind SpreadEaseType { get; set; } = EaseKind.InOutQuart;
    public EaseKind MoveEaseType { get; set; } = EaseKind.InOutCubic;

    /// <summary>Run each time a sprite reaches its target, with the whole gems of that sprite's share.</summary>
    public event Action<float>? OnGemReach;

    /// <summary>Sprites out now (in the air or shrinking).</summary>
    public int FlyingCount => made.Count - idle.Count;

    /// <summary>Sprites made so far.</summary>
    public int MadeCount => made.Count;

    /// <summary>The larger of <paramref name="totalValue"/> ÷ <paramref name="gemsPerSprite"/> and 1.1.</summary>
    public static double VariableGemAmount(double totalValue, double gemsPerSprite) => Math.Max(totalValue / gemsPerSprite, 1.1);

    /// <summary>Sprites of a burst: the variable amount, capped at <paramref name="maxSprites"/>, truncated.</summary>
    public static int BurstSize(double totalValue, double gemsPerSprite, int maxSprites) =>
        (int)Math.Min(VariableGemAmount(totalValue, gemsPerSprite), maxSprites);

    /// <summary>The share sprite <paramref name="index"/> carries; the whole parts of all shares add up to the total.</summary>
    public static double ShareOf(double totalValue, int index, int count) =>
        totalValue / count + (index < (int)(totalValue % count) ? 1 : 0);

    public void Fly(int total, float gemsPerIcon, int maxIcons, Vector3 from, Vector3 to, bool isDistorted)
    {
        var start = ToLocal(from);
        var target = ToLocal(to);
        if (isDistorted) SpawnGemFlowDistorted(total, gemsPerIcon, maxIcons, start, target);
        else SpawnGemFlowTwoStep(total, gemsPerIcon, maxIcons, start, target);
    }

    public void SpawnGemFlowDistorted(double totalValue, double gemsPerSprite, int maxSprites, Vector2 from, Vector2 to) =>
        SpawnGemFlowDistorted(totalValue, BurstSize(totalValue, gemsPerSprite, maxSprites), from, to);

    public void SpawnGemFlowTwoStep(double totalValue, double gemsPerSprite, int maxSprites, Vector2 from, Vector2 to) =>
        SpawnGemFlowTwoStep(totalValue, BurstSize(totalValue, gemsPerSprite, maxSprites), from, to);

    public void SpawnGemFlowDistorted(double totalValue, int amount, Vector2 from, Vector2 to)
    {
        for (int i = 0; i < amount; i++)
        {
            if (Take(to, ShareOf(totalValue, i, amount)) is not { } gem) continue;
            gem.DistortedMovementSettings = new DistortedMovementSettings
            {
                Delay = i * (SpawnTime / amount),
                DistortionDirection = Rng.InsideUnitCircle(),
                DistortionMagnitude = DistortionMagnitude,
                DistortionFadeTime = DistortionFadeTime,
                Speed = Speed,
            };
            gem.StartDistorted(from);
        }
    }

    public void SpawnGemFlowTwoStep(double totalValue, int amount, Vector2 from, Vector2 to)
    {
        if (amount == 0)
        {
            Log.Warning("DIVISION BY ZEROOOO");
            return;
        }
        for (int i = 0; i < amount; i++)
        {
            if (Take(to, ShareOf(totalValue, i, amount)) is not { } gem) continue;
            gem.TwoStepMovementSettings = new TwoStepMovementSettings
            {
                Delay = i * (TwoStepTime / amount),
                SpreadDirection = Rng.InsideUnitCircle(),
                SpreadTime = SpreadTime,
                SpreadMinSpeed = SpreadMinSpeed,
                SpreadMaxSpeed = SpreadMaxSpeed,
                MoveTime = MoveTime,
                SpreadEaseType = SpreadEaseType,
                MoveEaseType = MoveEaseType,
            };
            gem.StartTwoStep(from, Rng.Range(SpreadMinSpeed, SpreadMaxSpeed));
        }
    }

    internal void GiveBack(FlyingGem gem) => idle.Push(gem);

    protected override void Awake()
    {
        base.Awake();
        reachCallback = Reached;
        // Room for every sprite at once, so that giving them back never grows the lists in play.
        made.EnsureCapacity(MaxSprites);
        idle.EnsureCapacity(MaxSprites);
        int ready = Math.Min(ReadySprites, MaxSprites);
        while (made.Count < ready) made.Add(Make());
        // Lent in the order they were made, as sprites made one by one would be.
        for (int i = made.Count - 1; i >= 0; i--) idle.Push(made[i]);
    }

    protected override void Update() => UpdatePunch(Time.UnscaledDeltaTime);

    private FlyingGem? Take(Vector2 target, double value)
    {
        FlyingGem gem;
        if (FlyingCount >= MaxSprites) return null;
        if (idle.Count > 0) gem = idle.Pop();
        else if (made.Count < MaxSprites)
        {
            gem = Make();
            made.Add(gem);
        }
        else return null;
        gem.Transform.LocalRotation = 0f;
        gem.MoveTarget = target;
        gem.GemValue = value;
        gem.OnGemReach = reachCallback;
        return gem;
    }

    private FlyingGem Make()
    {
        var gem = FlyingGem.Make(Transform, IconSprite, IconSize);
        gem.Owner = this;
        return gem;
    }

    private void Reached(double value)
    {
        Punch();
        SoundManager.PlaySound(AudioTypes.GemCollect);
        // The counter counts whole gems: the fractions of the shares make up the whole of the burst between them.
        OnGemReach?.Invoke((float)Math.Floor(value));
    }

    private Vector2 ToLocal(Vector3 screen) => Transform.InverseTransformPoint(new Vector2(screen.X, screen.Y));
}
