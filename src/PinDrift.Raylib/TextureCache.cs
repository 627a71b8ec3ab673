using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>Uploads each sprite's pixels once, the first time it is drawn, and keeps the texture by sprite id.</summary>
/// <param name="filter">
/// Trilinear where the GPU filters for free; bilinear from the nearest mipmap under a software
/// rasteriser, which spends a large part of its frame on the second mipmap read of trilinear.
/// </param>
internal sealed class TextureCache(TextureFilter filter)
{
    private readonly Dictionary<int, Texture2D> textures = new();

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var texture)) return texture;
        texture = Upload(sprite.Image);
        textures[sprite.Id] = texture;
        return texture;
    }

    public void UnloadAll()
    {
        foreach (var texture in textures.Values) UnloadTexture(texture);
        textures.Clear();
    }

    private unsafe Texture2D Upload(ImageData image)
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
        return texture;
    }
}
