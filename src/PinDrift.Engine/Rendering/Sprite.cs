using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// An image to draw, with the point it is placed by (<see cref="Pivot"/>, in fractions of its size
/// from the bottom-left corner) and how many pixels make one world unit. Each sprite has an id for
/// the life of the process, so a backend uploads its pixels once and keeps the texture by that id.
/// </summary>
public sealed class Sprite
{
    private static readonly object feedLock = new();
    private static List<Sprite>? feed;
    private static int lastId;

    public Sprite(string name, ImageData image, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        if (!(pixelsPerUnit > 0f))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, $"Sprite '{name}' needs a positive pixels-per-unit.");
        Id = Interlocked.Increment(ref lastId);
        Name = name;
        Image = image;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        lock (feedLock) feed?.Add(this);
    }

    /// <summary>
    /// Starts keeping every sprite made from now on for <see cref="TakeNew"/>, so that a backend can
    /// upload sprites the frame after they are made (the art is made while a scene loads) rather than
    /// on the frame they are first drawn, which may be in the middle of play.
    /// </summary>
    public static void KeepNewSprites()
    {
        lock (feedLock) feed ??= new List<Sprite>();
    }

    /// <summary>Moves the sprites made since the last call into <paramref name="into"/>; none unless <see cref="KeepNewSprites"/> was called.</summary>
    public static void TakeNew(List<Sprite> into)
    {
        lock (feedLock)
        {
            if (feed is null || feed.Count == 0) return;
            into.AddRange(feed);
            feed.Clear();
        }
    }

    public int Id { get; }

    public string Name { get; }

    public ImageData Image { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Counts rewrites of <see cref="Image"/>'s pixels, so that a backend uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the backend that the pixels were rewritten in place (same size).</summary>
    public void MarkPixelsChanged() => Version++;

    /// <summary>The sprite's natural size in world units.</summary>
    public Vector2 Size => new(Image.Width / PixelsPerUnit, Image.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
