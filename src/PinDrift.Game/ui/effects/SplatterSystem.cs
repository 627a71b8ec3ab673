using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.UI.Effects;

/// <summary>
/// Leaves coloured stains at a world position: each a pooled <see cref="Splatter"/> with a random stain
/// picture, size, turn, shade and opacity, growing in and (when set to) fading away. A scene manager:
/// it lives in its scene and is found lazily. Its chance comes from a generator of its own, so that a
/// stain never changes the course of a seeded run.
/// </summary>
public sealed class SplatterSystem : MonoSingleton<SplatterSystem>
{
    /// <summary>The stain a crash leaves round every wreck: the orange of burning oil.</summary>
    public static readonly Color CrashColor = new(1f, 0.42f, 0.16f);

    private const int SEED_OFFSET = 0x57A1;

    private RandomSource? chance;

    public List<Sprite> SplatterSprites { get; } = new();

    /// <summary>Where stains go when the caller names no parent; the system's own object when none.</summary>
    public Transform? Parent { get; set; }

    public int NumberOfSplattersPerEmission { get; set; } = 3;
    public float MinScale { get; set; } = 0.5f;
    public float MaxScale { get; set; } = 0.9f;
    public float MinAngle { get; set; } = -90f;
    public float MaxAngle { get; set; } = 90f;
    public float MinIntensity { get; set; } = 0.5f;
    public float MaxIntensity { get; set; } = 1f;
    public float MinAlpha { get; set; } = 0.2f;
    public float MaxAlpha { get; set; } = 0.5f;
    public bool FadesIn { get; set; } = true;
    public float FadeInDuration { get; set; } = 2f;
    public float FadeInStartingScale { get; set; } = 0.5f;
    public bool FadesOut { get; set; }
    public float SecondsUntilFadeOutStarts { get; set; } = 5f;
    public float FadeOutDuration { get; set; } = 3f;

    /// <summary>The sorting order of the first stain of an emission; the others lie over it by their index.</summary>
    public int BaseOrder { get; set; }

    protected override bool UsesBaseCreationStep => false;

    protected override void OnEnable()
    {
        // Made as the scene starts, not at its first crash; a generator of its own, so no draw moves.
        chance ??= NewChance();
        CarCrash.Crashed += LeaveCrashStains;
    }

    protected override void OnDisable() => CarCrash.Crashed -= LeaveCrashStains;

    // The notification is the class's: a system of another runtime (an earlier test's) leaves it alone.
    private void LeaveCrashStains(Car car)
    {
        if (car.SceneObject.Runtime == SceneObject.Runtime) LeaveSplatter(car.Transform.Position, CrashColor);
    }

    private RandomSource NewChance() => new(SceneObject.Runtime.Random.Seed + SEED_OFFSET);

    public void LeaveSplatter(Vector3 position, Color color) => LeaveSplatter(position, color, null);

    public void LeaveSplatter(Vector3 position, Color color, Transform? parent)
    {
        if (SplatterSprites.Count == 0 || ObjectPooler.Instance is not { } pooler) return;
        chance ??= NewChance();
        var holder = parent ?? Parent ?? Transform;
        for (int k = 0; k < NumberOfSplattersPerEmission; k++)
        {
            if (pooler.GetPooledObject<Splatter>("") is not { } stain) continue;
            var transform = stain.Transform;
            transform.SetParent(holder, worldPositionStays: true);
            stain.SetSprite(SplatterSprites[chance.Range(0, SplatterSprites.Count)]);
            transform.Position = new Vector3(position.X, position.Y, k);
            stain.Renderer.SortingOrder = BaseOrder + k;

            float scale = chance.Range(MinScale, MaxScale);
            var parentScale = holder.LossyScale;
            transform.LocalScale = new Vector3(scale / parentScale.X, scale / parentScale.Y, 1f);

            float intensity = chance.Range(MinIntensity, MaxIntensity);
            stain.SetColor(new Color(color.R * intensity, color.G * intensity, color.B * intensity, chance.Range(MinAlpha, MaxAlpha)));
            transform.Rotation = chance.Range(MinAngle, MaxAngle);

            if (FadesIn) stain.FadeIn(this, FadeInDuration, FadeInStartingScale);
            if (FadesOut) StartSequence(stain.FadeOut(SecondsUntilFadeOutStarts, FadeOutDuration));
        }
    }
}
