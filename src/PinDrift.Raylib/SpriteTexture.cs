using Raylib_cs;

namespace PinDrift.Raylib;

/// <summary>Where a sprite's picture lies: a texture and the rectangle of it, in texels, row 0 at the image's top.</summary>
internal readonly record struct SpriteTexture(Texture2D Texture, Rectangle Source)
{
    /// <summary>A texture coordinate of the sprite's own picture (0 to 1 across it) as one of the texture.</summary>
    public float U(float u) => (Source.X + u * Source.Width) / Texture.Width;

    public float V(float v) => (Source.Y + v * Source.Height) / Texture.Height;
}
