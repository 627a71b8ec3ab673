using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Uploads each sprite's pixels once and keeps the texture by sprite id: the sprites made since the last
/// frame before it is drawn (so that a sprite first shown mid-play, like the rope, costs that frame
/// nothing), and any other the first time it is drawn.
/// </summary>
internal sealed class TextureCache
{
    private readonly Dictionary<int, Texture2D> textures = new();
    private readonly List<Sprite> made = new();

    public TextureCache() => Sprite.KeepNewSprites();

    public void UploadNew()
    {
        Sprite.TakeNew(made);
        foreach (var sprite in made) Get(sprite);
        made.Clear();
    }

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
