using PinDrift.Game.Control.AI;

namespace PinDrift.Game.Cars;

/// <summary>What the computer drivers feel of the road, through the car's own guide sensor.</summary>
public partial class Car
{
    private readonly GuideSensor guides = new();

    public bool DetectAIFlingGuide() => guides.Fling(this);

    public bool DetectAIReleaseGuide() => guides.Release(this);

    public bool DetectAIEarlyReleaseGuide() => guides.EarlyRelease(this);
}
