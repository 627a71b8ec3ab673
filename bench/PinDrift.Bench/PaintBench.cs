using System.Diagnostics;
using System.Security.Cryptography;
using PinDrift.Engine;
using PinDrift.Game.Art.Cars;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Bench;

/// <summary>
/// The painters, each picture painted again and again in this process (the picture cache is not asked),
/// on all cores as the start paints them: the largest pictures one by one, then every family of pictures
/// the game paints, with its cost per pixel (wall time, and the process's CPU time over all its threads)
/// and a hash of its pixels, to tell a painter's output apart between two builds.
/// </summary>
internal static class PaintBench
{
    private const int Repeats = 12;
    private const int MaxWarmUps = 60;

    public static FrameMeter.Result Run()
    {
        var palette = new CarPalette(Paint.Hex("#2F6BFF"), Paint.Hex("#9BE7FF"), Paint.Hex("#48F0FF"));
        Measure("car body, fever", [() => CarBodyPainter.Draw(CarLook.For(CarTypes.NormalCar), palette, true, "bench")]);
        Measure("car body, lightning", [() => CarBodyPainter.Draw(CarLook.For(CarTypes.LightningCar), palette, false, "bench")]);
        var result = Measure("back turn surface", [() => PiecePainter.Surface(PieceShapes.BackTurn, RoadLook.Fever, "bench")]);

        using var all = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var family in PictureFamilies.All())
        {
            var paints = family.Pictures.Select(picture => picture.Paint).ToArray();
            if (family.PaintedOnce) MeasureOnce(family.Name, paints, all);
            else Measure(family.Name, paints, all);
        }
        Console.WriteLine($"  every picture: hash {Convert.ToHexString(all.GetHashAndReset())[..12]}");
        return result;
    }

    private static FrameMeter.Result Measure(string name, Func<Sprite>[] paints, IncrementalHash? all = null)
    {
        var sprites = paints.Select(paint => paint()).ToArray();
        WarmUp(paints);
        var wall = new long[Repeats];
        var cpu = new long[Repeats];
        var process = Process.GetCurrentProcess();
        for (int i = 0; i < Repeats; i++)
        {
            process.Refresh();
            var cpuStart = process.TotalProcessorTime;
            long start = Stopwatch.GetTimestamp();
            foreach (var paint in paints) paint();
            wall[i] = Stopwatch.GetTimestamp() - start;
            process.Refresh();
            cpu[i] = (process.TotalProcessorTime - cpuStart).Ticks;
        }
        Array.Sort(wall);
        Array.Sort(cpu);
        double median = wall[Repeats / 2] * 1e6 / Stopwatch.Frequency;
        double cpuMedian = cpu[Repeats / 2] / 10.0;
        long pixels = sprites.Sum(sprite => (long)sprite.Image.Width * sprite.Image.Height);
        string size = sprites.Length == 1 ? $"{sprites[0].Image.Width} x {sprites[0].Image.Height}" : $"{sprites.Length} pictures, {pixels:N0} pixels";
        Console.WriteLine($"  {name}: {size}, median {median / 1000.0:F2} ms, {median * 1000.0 / pixels:F0} ns a pixel (wall, all cores), " +
            $"{cpuMedian * 1000.0 / pixels:F0} ns a pixel (CPU); hash {Hash(sprites, all)}");
        return new FrameMeter.Result(name, Repeats, median, wall[^1] * 1e6 / Stopwatch.Frequency, 0);
    }

    /// <summary>The first and only paint of pictures their own set keeps, in this process's first tiers of the JIT.</summary>
    private static void MeasureOnce(string name, Func<Sprite>[] paints, IncrementalHash all)
    {
        long start = Stopwatch.GetTimestamp();
        var sprites = paints.Select(paint => paint()).ToArray();
        double elapsed = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        long pixels = sprites.Sum(sprite => (long)sprite.Image.Width * sprite.Image.Height);
        Console.WriteLine($"  {name}: {sprites.Length} pictures, {pixels:N0} pixels, painted once in {elapsed / 1000.0:F2} ms, " +
            $"{elapsed * 1000.0 / pixels:F0} ns a pixel (one thread, first paint); hash {Hash(sprites, all)}");
    }

    /// <summary>
    /// Paints until the JIT has settled on its optimised code: for at least a second, and until three
    /// passes in a row are no faster than the best before them (the JIT swaps code in the background,
    /// so a short warm-up times the painters half in their first, slow tiers).
    /// </summary>
    private static void WarmUp(Func<Sprite>[] paints)
    {
        long begin = Stopwatch.GetTimestamp(), best = long.MaxValue;
        for (int pass = 0, calm = 0; pass < MaxWarmUps && (calm < 3 || Stopwatch.GetElapsedTime(begin).TotalSeconds < 1.0); pass++)
        {
            long start = Stopwatch.GetTimestamp();
            foreach (var paint in paints) paint();
            long ticks = Stopwatch.GetTimestamp() - start;
            if (ticks < best * 0.97) (best, calm) = (ticks, 0);
            else calm++;
        }
    }

    /// <summary>A short hash of the pictures' pixels, also added to <paramref name="all"/>.</summary>
    private static string Hash(Sprite[] sprites, IncrementalHash? all)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var sprite in sprites)
        {
            hash.AppendData(sprite.Image.Pixels);
            all?.AppendData(sprite.Image.Pixels);
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..12];
    }
}
