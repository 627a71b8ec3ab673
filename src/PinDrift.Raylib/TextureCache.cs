using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>Uploads each sprite's pixels the first time it is drawn (and again after they were rewritten), keeping the texture by sprite id.</summary>
internal sealed class TextureCache
{
    private readonly Dictionary<int, (Texture2D Texture, int Version)> textures = new();

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var held))
        {
            if (held.Version == sprite.Version) return held.Texture;
            Reload(held.Texture, sprite.Image);
            textures[sprite.Id] = (held.Texture, sprite.Version);
            return held.Texture;
        }
        var texture = Upload(sprite.Image);
        textures[sprite.Id] = (texture, sprite.Version);
        return texture;
    }

    public void UnloadAll()
    {
        foreach (var (texture, _) in textures.Values) UnloadTexture(texture);
        textures.Clear();
    }

    /// <summary>Pixels rewritten in place (a frame capture): the same texture takes them, its mipmaps made again.</summary>
    private static unsafe void Reload(Texture2D texture, ImageData image)
    {
        fixed (byte* pixels = image.Pixels) UpdateTexture(texture, pixels);
        GenTextureMipmaps(ref texture);
    }

    private static unsafe Texture2D Upload(ImageData image)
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
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
