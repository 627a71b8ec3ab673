using PinDrift.Engine;

namespace PinDrift.Game.Art.Cache;

/// <summary>
/// Every procedural picture by name, painted at most once per process and kept between launches in
/// <see cref="Disk"/>. The painters' inputs must be wholly in their code and in the name (a car's
/// palette is part of its picture's name), since that is what a kept picture is told by.
/// </summary>
public static class Pictures
{
    private static readonly Dictionary<string, Lazy<Sprite>> sprites = new();

    /// <summary>Where pictures are kept between launches; null paints every launch.</summary>
    public static PictureCache? Disk { get; set; } = PictureCache.ForCurrentBuild();

    public static Sprite Get(string name, Func<string, Sprite> paint)
    {
        Lazy<Sprite>? sprite;
        lock (sprites)
            if (!sprites.TryGetValue(name, out sprite))
                sprites[name] = sprite = new Lazy<Sprite>(() => Disk is { } disk ? disk.Get(name, () => Timed(name, paint)) : Timed(name, paint));
        return sprite.Value;
    }

    private static Sprite Timed(string name, Func<string, Sprite> paint)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var sprite = paint(name);
        StartupTimeline.Mark($"painted {name} ({sprite.Image.Width} x {sprite.Image.Height}) in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
        return sprite;
    }

    /// <summary>A picture fetched on first use, for the static fields of the picture sets.</summary>
    public static Lazy<Sprite> Lazy(string name, Func<string, Sprite> paint) => new(() => Get(name, paint));
}
