using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cache;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Art.Cars;

/// <summary>
/// The cars' pictures, painted on first use (or read back from the kept pictures) and shared: each kind in each
/// roster palette, in its normal and its fever look, and each kind's drop shadow. Every body picture
/// has the same frame (<see cref="BodySize"/>, centred on the car, facing +y) with room for lamps and
/// glow, so the two looks swap on one renderer at its natural size.
/// </summary>
public static class CarArt
{
    /// <summary>Crisp at the game's zoom: a car spans about 60 x 100 pixels of picture.</summary>
    public const float PixelsPerUnit = 128f;

    /// <summary>The world size of every body picture; the car itself is about 0.45 x 0.8 inside it.</summary>
    public static Vector2 BodySize => CarCanvas.HalfSpan * 2f;

    public static Sprite Body(CarSetup setup, bool fever) => Body(setup.Type, setup.Palette, fever);

    public static Sprite Body(CarTypes kind, CarPalette palette, bool fever)
    {
        string name = $"Car{kind}{(fever ? "Fever" : "")}{palette.Key}";
        return Pictures.Get(name, n => CarBodyPainter.Draw(CarLook.For(kind), palette, fever, n));
    }

    /// <summary>A soft shadow of the kind's outline, centred like the body; place it a little offset below the car.</summary>
    public static Sprite Shadow(CarTypes kind)
    {
        string name = $"CarShadow{kind}";
        return Pictures.Get(name, n => CarShadowPainter.Draw(CarLook.For(kind).Shape, n));
    }

    /// <summary>Where the right rear wheel touches the road, in the car's local units; mirror x for the left one.</summary>
    public static Vector2 RearWheel(CarTypes kind)
    {
        var shape = CarLook.For(kind).Shape;
        return new Vector2(shape.WheelX(shape.RearAxle), shape.RearAxle);
    }
}
