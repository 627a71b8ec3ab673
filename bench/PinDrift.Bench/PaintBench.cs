using System.Diagnostics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cars;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Bench;

/// <summary>
/// The painters of the largest start-up pictures, each painted again and again in this process (the
/// picture cache is not asked): a car body in its fever look and the back turn's surface, on all cores
/// as the start paints them, and their cost per pixel.
/// </summary>
internal static class PaintBench
{
    private const int Repeats = 12;

    public static FrameMeter.Result Run()
    {
        var palette = new CarPalette(Paint.Hex("#2F6BFF"), Paint.Hex("#9BE7FF"), Paint.Hex("#48F0FF"));
        Measure("car body, fever", () => CarBodyPainter.Draw(CarLook.For(CarTypes.NormalCar), palette, true, "bench"));
        Measure("car body, lightning", () => CarBodyPainter.Draw(CarLook.For(CarTypes.LightningCar), palette, false, "bench"));
        return Measure("back turn surface", () => PiecePainter.Surface(PieceShapes.BackTurn, RoadLook.Fever, "bench"));
    }

    private static FrameMeter.Result Measure(string name, Func<Sprite> paint)
    {
        var sprite = paint();
        var ticks = new long[Repeats];
        for (int i = 0; i < Repeats; i++)
        {
            long start = Stopwatch.GetTimestamp();
            paint();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        Array.Sort(ticks);
        double median = ticks[Repeats / 2] * 1e6 / Stopwatch.Frequency;
        int pixels = sprite.Image.Width * sprite.Image.Height;
        Console.WriteLine($"  {name}: {sprite.Image.Width} x {sprite.Image.Height}, median {median / 1000.0:F2} ms, {median * 1000.0 / pixels:F0} ns a pixel (wall, all cores); hash {Hash(sprite.Image)}");
        return new FrameMeter.Result(name, Repeats, median, ticks[^1] * 1e6 / Stopwatch.Frequency, 0);
    }

    /// <summary>A short hash of the pixels, to tell a painter's output apart between two builds.</summary>
    private static string Hash(ImageData image) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(image.Pixels))[..12];
}
