using PinDrift.Engine;
using PinDrift.Game.Art.Cars;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Cars;

/// <summary>The pictures of a roster car, painted in its kind's shape and its palette (made once, then cached).</summary>
public static class CarSetupArt
{
    /// <summary>The normal look; also the shape of the shadow.</summary>
    public static Sprite Image(this CarSetup setup) => CarArt.Body(setup, fever: false);

    /// <summary>The fever look.</summary>
    public static Sprite PerfectImage(this CarSetup setup) => CarArt.Body(setup, fever: true);
}
