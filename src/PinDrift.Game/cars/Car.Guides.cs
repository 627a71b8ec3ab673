using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>The computer drivers' look-ahead: does a small circle round the car touch a guide of the road?</summary>
public partial class Car
{
    private const float GuideRadius = 0.5f;

    private int flingGuideMask, releaseGuideMask, earlyReleaseGuideMask;

    public bool DetectAIFlingGuide() => TouchesGuide(ref flingGuideMask, RoadLayers.AI_FLING_GUIDE, RoadLayers.AI_FLING_GUIDE);

    public bool DetectAIReleaseGuide() => TouchesGuide(ref releaseGuideMask, RoadLayers.AI_RELEASE_GUIDE, RoadLayers.AI_RELEASE_GUIDE);

    public bool DetectAIEarlyReleaseGuide() =>
        TouchesGuide(ref earlyReleaseGuideMask, RoadLayers.AI_EARLY_RELEASE_GUIDE, RoadLayers.AI_RELEASE_GUIDE);

    /// <summary>The mask of the one or two guide layers is looked up once.</summary>
    private bool TouchesGuide(ref int mask, string layer, string otherLayer)
    {
        if (mask == 0) mask = SceneObject.Runtime.Layers.GetMask(layer, otherLayer);
        return SceneObject.Runtime.Physics.OverlapCircleAll(Transform.Position2, GuideRadius, mask, aiCheckResults) > 0;
    }
}
