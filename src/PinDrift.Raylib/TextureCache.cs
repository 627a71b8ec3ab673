using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Uploads each sprite's pixels once, the first time it is drawn, and keeps where they went by sprite
/// id: small pictures (cars, shadows, particles, decals, HUD pieces) into shared atlas pages, so that
/// the many small sprites of a frame draw in few batches; large ones (road surfaces) into their own
/// textures, which a page could hold only a few of.
/// </summary>
/// <param name="filter">
/// Trilinear where the GPU filters for free; bilinear from the nearest mipmap under a software
/// rasteriser, which spends a large part of its frame on the second mipmap read of trilinear.
/// </param>
internal sealed class TextureCache(TextureFilter filter)
{
    /// <summary>Pictures this many texels or fewer on their longer side go to an atlas page.</summary>
    public const int MaxAtlasSide = 256;

    private readonly Dictionary<int, SpriteTexture> textures = new();
    private readonly List<Texture2D> ownTextures = new();
    private readonly List<AtlasPage> pages = new();

    public SpriteTexture Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var texture)) return texture;
        var image = sprite.Image;
        texture = Math.Max(image.Width, image.Height) <= MaxAtlasSide ? AddToAtlas(image) : UploadOwn(image);
        textures[sprite.Id] = texture;
        return texture;
    }

    /// <summary>Makes the mipmaps of pages that took pictures this frame; call before the frame's batch is drawn.</summary>
    public void FinishUploads()
    {
        foreach (var page in pages) page.FinishUploads();
    }

    public void UnloadAll()
    {
        foreach (var texture in ownTextures) UnloadTexture(texture);
        foreach (var page in pages) page.Dispose();
        ownTextures.Clear();
        pages.Clear();
        textures.Clear();
    }

    private SpriteTexture AddToAtlas(ImageData image)
    {
        if (pages.Count > 0 && pages[^1].TryAdd(image) is { } place) return place;
        pages.Add(new AtlasPage(filter));
        return pages[^1].TryAdd(image) ?? throw new InvalidOperationException($"A {image.Width} x {image.Height} picture does not fit an empty atlas page.");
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
        ownTextures.Add(texture);
        return new SpriteTexture(texture, new Rectangle(0, 0, image.Width, image.Height));
    }
}
