using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Uploads each sprite's pixels the first time it is drawn (and again after they were rewritten),
/// keeping where they went by sprite id: small pictures (cars, shadows, particles, decals, HUD pieces)
/// into shared atlas pages, so that the many small sprites of a frame draw in few batches; large ones
/// (road surfaces, a frame capture) into their own textures, which a page could hold only a few of.
/// </summary>
/// <param name="filter">
/// Trilinear where the GPU filters for free; bilinear from the nearest mipmap under a software
/// rasteriser, which spends a large part of its frame on the second mipmap read of trilinear.
/// </param>
internal sealed class TextureCache(TextureFilter filter)
{
    /// <summary>Pictures this many texels or fewer on their longer side go to an atlas page.</summary>
    public const int MaxAtlasSide = 256;

    private readonly Dictionary<int, Held> textures = new();
    private readonly List<AtlasPage> pages = new();
    private readonly List<Sprite> made = new();

    /// <summary>
    /// Uploads the sprites made since the last frame (the platform keeps them, <see cref="Sprite.KeepNewSprites"/>),
    /// so that a sprite first shown mid-play, like the rope on the first press, costs its frame nothing.
    /// </summary>
    public void UploadNew()
    {
        Sprite.TakeNew(made);
        if (made.Count == 0) return;
        foreach (var sprite in made) Get(sprite);
        made.Clear();
        FinishUploads();
    }

    public SpriteTexture Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var held))
        {
            if (held.Version == sprite.Version) return held.Place;
            if (held.Page is { } page) page.Rewrite(held.Place, sprite.Image);
            else Reload(held.Place.Texture, sprite.Image);
            textures[sprite.Id] = held with { Version = sprite.Version };
            return held.Place;
        }
        var image = sprite.Image;
        held = Math.Max(image.Width, image.Height) <= MaxAtlasSide ? AddToAtlas(image) : new Held(UploadOwn(image), 0, null);
        textures[sprite.Id] = held with { Version = sprite.Version };
        return held.Place;
    }

    /// <summary>Makes the mipmaps of pages that took pictures this frame; call before the frame's batch is drawn.</summary>
    public void FinishUploads()
    {
        foreach (var page in pages) page.FinishUploads();
    }

    public void UnloadAll()
    {
        foreach (var held in textures.Values)
            if (held.Page is null) UnloadTexture(held.Place.Texture);
        foreach (var page in pages) page.Dispose();
        pages.Clear();
        textures.Clear();
    }

    private Held AddToAtlas(ImageData image)
    {
        if (pages.Count > 0 && pages[^1].TryAdd(image) is { } place) return new Held(place, 0, pages[^1]);
        pages.Add(new AtlasPage(filter));
        var first = pages[^1].TryAdd(image) ?? throw new InvalidOperationException($"A {image.Width} x {image.Height} picture does not fit an empty atlas page.");
        return new Held(first, 0, pages[^1]);
    }

    /// <summary>Pixels rewritten in place (a frame capture): the same texture takes them, its mipmaps made again.</summary>
    private static unsafe void Reload(Texture2D texture, ImageData image)
    {
        fixed (byte* pixels = image.Pixels) UpdateTexture(texture, pixels);
        GenTextureMipmaps(ref texture);
    }

    private unsafe SpriteTexture UploadOwn(ImageData image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var raylibImage = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(raylibImage);
        }
        // Sprites are drawn at many sizes: mipmaps keep them smooth when small, clamping keeps edges clean.
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, filter);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, new Rectangle(0, 0, image.Width, image.Height));
    }

    /// <summary>Where a sprite went, the version of its pixels uploaded, and its atlas page if it shares one.</summary>
    private readonly record struct Held(SpriteTexture Place, int Version, AtlasPage? Page);
}
