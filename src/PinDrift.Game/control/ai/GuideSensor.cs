using PinDrift.Engine;

namespace PinDrift.Game.Control.AI;

/// <summary>
/// The computer drivers' look-ahead, carried by each car: does a small circle round the car touch a
/// guide collider of the road? The road lays its guides on the layers named here.
/// </summary>
public sealed class GuideSensor
{
    public const string FLING_LAYER = "AIFlingGuide";
    public const string EARLY_RELEASE_LAYER = "AIEarlyReleaseGuide";
    public const string RELEASE_LAYER = "AIReleaseGuide";

    public const float RADIUS = 0.5f;

    /// <summary>Scratch buffer of the overlap queries, with room for the guides a car touches at once.</summary>
    private readonly List<Collider2D> touched = new(4);

    private int flingMask, releaseMask, earlyReleaseMask;

    /// <summary>The car touches a collider on "AIFlingGuide".</summary>
    public bool Fling(Component car) => Touches(car, ref flingMask, FLING_LAYER, FLING_LAYER);

    /// <summary>The car touches a collider on "AIReleaseGuide".</summary>
    public bool Release(Component car) => Touches(car, ref releaseMask, RELEASE_LAYER, RELEASE_LAYER);

    /// <summary>The car touches a collider on "AIEarlyReleaseGuide" or "AIReleaseGuide".</summary>
    public bool EarlyRelease(Component car) => Touches(car, ref earlyReleaseMask, EARLY_RELEASE_LAYER, RELEASE_LAYER);

    /// <summary>The mask of the one or two guide layers is looked up once, layer by layer (a list of names would be a new array).</summary>
    private bool Touches(Component car, ref int mask, string layer, string otherLayer)
    {
        var runtime = car.SceneObject.Runtime;
        if (mask == 0) mask = MaskOf(runtime.Layers, layer) | MaskOf(runtime.Layers, otherLayer);
        return runtime.Physics.OverlapCircleAll(car.Transform.Position2, RADIUS, mask, touched) > 0;
    }

    private static int MaskOf(LayerRegistry layers, string name) =>
        layers.NameToLayer(name) is var index and >= 0 ? 1 << index : throw new InvalidOperationException($"No layer named '{name}' is defined.");
}
