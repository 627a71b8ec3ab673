using System.Numerics;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars;

/// <summary>
/// A car's plan as its body picture is painted: what depends on the shape alone (where the wheels, the
/// mirrors and the lamps sit) worked out once, and what depends on a row's height alone (the body's half
/// width there, and a slope step above and below it for the lighting) once a row, not once a pixel.
/// </summary>
internal sealed class CarPlan
{
    private readonly CarRow[] rows;

    public CarPlan(CarShape shape, SpriteCanvas canvas)
    {
        Shape = shape;
        FrontWheelX = shape.WheelX(shape.FrontAxle);
        RearWheelX = shape.WheelX(shape.RearAxle);
        MirrorY = shape.CabinFront - 0.01f;
        MirrorX = shape.HalfWidthAt(MirrorY) + 0.006f;
        HeadY = shape.HalfLength - 0.04f;
        HeadX = shape.HalfWidthAt(HeadY) - 0.07f;
        TailY = -shape.HalfLength + 0.026f;
        TailX = shape.HalfWidthAt(TailY) - 0.072f;
        rows = new CarRow[canvas.Height];
        for (int y = 0; y < rows.Length; y++)
        {
            float at = canvas.PointOf(0, y).Y;
            rows[y] = new CarRow(shape.HalfWidthAt(at), shape.HalfWidthAt(at + CarLighting.SlopeStep), shape.HalfWidthAt(at - CarLighting.SlopeStep));
        }
    }

    public CarShape Shape { get; }

    public float FrontWheelX { get; }

    public float RearWheelX { get; }

    /// <summary>The centre of the right mirror; the left one is mirrored.</summary>
    public float MirrorX { get; }

    public float MirrorY { get; }

    /// <summary>The centre of the right head lamp.</summary>
    public float HeadX { get; }

    public float HeadY { get; }

    /// <summary>The centre of the right tail lamp.</summary>
    public float TailX { get; }

    public float TailY { get; }

    /// <summary>The measures of canvas row <paramref name="y"/>.</summary>
    public CarRow Row(int y) => rows[y];

    public float Wheels(Vector2 p) => Shape.Wheels(p, FrontWheelX, RearWheelX);
}

/// <summary>The body's half width at a row's height, and a lighting slope step above and below it.</summary>
internal readonly record struct CarRow(float HalfWidth, float HalfWidthAbove, float HalfWidthBelow);

/// <summary>A point of the car's plan with the body's half width at its height and its distance to the body.</summary>
internal readonly record struct CarPoint(Vector2 P, float HalfWidth, float Body);
