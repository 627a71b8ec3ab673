using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.Economy.Gems.Flow;

/// <summary>
/// One gem icon of a flight, kept by <see cref="GemFlyIn"/> and lent again once it has landed. Its
/// path is fixed at launch, in the local space of the layer that holds the icons: the two-step path
/// bursts out to <see cref="turn"/> and then falls into the target; the distorted path bends through
/// <see cref="turn"/> as the control point of one quadratic curve. Timings come from the owner.
/// </summary>
internal sealed class FlyingGem
{
    private enum Phase { Waiting, Burst, Flight, Shrink, Landed }

    private readonly SceneObject sceneObject;
    private readonly Transform transform;
    private Phase phase;
    private float clock;
    private Vector2 start, turn, target;
    private bool distorted;

    public FlyingGem(SceneObject sceneObject)
    {
        this.sceneObject = sceneObject;
        transform = sceneObject.Transform;
    }

    /// <summary>Whole gems this icon pays when it reaches the counter.</summary>
    public int Gems { get; private set; }

    public bool IsLanded => phase == Phase.Landed;

    public static FlyingGem Make(Transform layer, Sprite? sprite, float size)
    {
        var sceneObject = new SceneObject("Flying Gem", layer.SceneObject.Scene!);
        sceneObject.Transform.SetParent(layer, worldPositionStays: false);
        var image = sceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = new Vector2(size);
        sceneObject.SetActive(false);
        return new FlyingGem(sceneObject);
    }

    public void Launch(Vector2 from, Vector2 bend, Vector2 to, bool isDistorted, int gems, float delay)
    {
        start = from;
        turn = bend;
        target = to;
        distorted = isDistorted;
        Gems = gems;
        clock = -delay;
        phase = Phase.Waiting;
        Place(from, 0f);
        sceneObject.SetActive(true);
    }

    /// <summary>Moves the icon on by <paramref name="seconds"/>; true on the step it reaches the target.</summary>
    public bool Advance(float seconds, GemFlyIn timing)
    {
        clock += seconds;
        switch (phase)
        {
            case Phase.Waiting:
                if (clock < 0f) return false;
                phase = distorted ? Phase.Flight : Phase.Burst;
                return Advance(0f, timing);
            case Phase.Burst:
                if (clock < timing.BurstSeconds)
                {
                    float t = clock / timing.BurstSeconds;
                    Place(Vector2.Lerp(start, turn, EaseCurves.Evaluate(EaseKind.OutCubic, t)), EaseCurves.Evaluate(EaseKind.OutBack, t));
                    return false;
                }
                clock -= timing.BurstSeconds;
                phase = Phase.Flight;
                return Advance(0f, timing);
            case Phase.Flight:
                float duration = distorted ? timing.DistortedSeconds : timing.FlightSeconds;
                if (clock < duration)
                {
                    float u = clock / duration;
                    Place(PathPoint(u), distorted ? EaseCurves.Evaluate(EaseKind.OutSine, Math.Min(u / timing.DistortedGrowShare, 1f)) : 1f);
                    return false;
                }
                clock -= duration;
                phase = Phase.Shrink;
                Place(target, 1f);
                return true;
            case Phase.Shrink:
                if (clock < timing.ShrinkSeconds)
                {
                    Place(target, 1f - EaseCurves.Evaluate(EaseKind.InBack, clock / timing.ShrinkSeconds));
                    return false;
                }
                Land();
                return false;
            default:
                return false;
        }
    }

    /// <summary>Takes the icon off the screen, ready to be lent again.</summary>
    public void Land()
    {
        phase = Phase.Landed;
        sceneObject.SetActive(false);
    }

    private Vector2 PathPoint(float u)
    {
        if (!distorted) return Vector2.Lerp(turn, target, EaseCurves.Evaluate(EaseKind.InCubic, u));
        float s = EaseCurves.Evaluate(EaseKind.InOutSine, u);
        float r = 1f - s;
        return r * r * start + 2f * r * s * turn + s * s * target;
    }

    private void Place(Vector2 local, float scale)
    {
        transform.LocalPosition = new Vector3(local, 0f);
        transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
