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
    private readonly Dictionary<int, byte[]> madeChains = new();

    /// <summary>
    /// Uploads the sprites made since the last frame (the platform keeps them, <see cref="Sprite.KeepNewSprites"/>),
    /// so that a sprite first shown mid-play, like the rope on the first press, costs its frame nothing.
    /// </summary>
    public void UploadNew()
    {
        Sprite.TakeNew(made);
        if (made.Count == 0) return;
        // The mipmaps of the large new pictures are made at once on every core; the uploads stay on this thread.
        var large = made.Where(sprite => !FitsAtlas(sprite.Image) && !textures.ContainsKey(sprite.Id)).ToArray();
        var chains = new byte[large.Length][];
        Parallel.For(0, large.Length, i => chains[i] = MipChain.Build(large[i].Image.Pixels, large[i].Image.Width, large[i].Image.Height));
        for (int i = 0; i < large.Length; i++) madeChains[large[i].Id] = chains[i];
        foreach (var sprite in made) Get(sprite);
        made.Clear();
        madeChains.Clear();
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
        held = FitsAtlas(image) ? AddToAtlas(image) : new Held(UploadOwn(sprite), 0, null);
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

    private static bool FitsAtlas(ImageData image) => Math.Max(image.Width, image.Height) <= MaxAtlasSide;

    private Held AddToAtlas(ImageData image)
    {
        if (pages.Count > 0 && pages[^1].TryAdd(image) is { } place) return new Held(place, 0, pages[^1]);
        pages.Add(new AtlasPage(filter));
        var first = pages[^1].TryAdd(image) ?? throw new InvalidOperationException($"A {image.Width} x {image.Height} picture does not fit an empty atlas page.");
        return new Held(first, 0, pages[^1]);
    }

    /// <summary>Pixels rewritten in place (a frame capture): the same texture takes them and their mipmaps.</summary>
    private static void Reload(Texture2D texture, ImageData image)
    {
        var chain = MipChain.Build(image.Pixels, image.Width, image.Height);
        int offset = 0;
        for (int level = 0; level < MipChain.LevelCount(image.Width, image.Height); level++)
        {
            int height = MipChain.LevelHeight(image.Height, level), bytes = MipChain.LevelWidth(image.Width, level) * height * 4;
            TextureLevels.WriteRows(texture, level, chain.AsSpan(offset, bytes), 0, height);
            offset += bytes;
        }
    }

    /// <summary>A texture of its own, with its mipmaps: sprites are drawn at many sizes, and clamping keeps their edges clean.</summary>
    private SpriteTexture UploadOwn(Sprite sprite)
    {
        var image = sprite.Image;
        var chain = madeChains.GetValueOrDefault(sprite.Id) ?? MipChain.Build(image.Pixels, image.Width, image.Height);
        var texture = TextureLevels.Load(chain, image.Width, image.Height);
        SetTextureFilter(texture, filter);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, new Rectangle(0, 0, image.Width, image.Height));
    }

    /// <summary>Where a sprite went, the version of its pixels uploaded, and its atlas page if it shares one.</summary>
    private readonly record struct Held(SpriteTexture Place, int Version, AtlasPage? Page);
}
