using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// Draws a sprite at its object's transform (position, rotation, scale and any mirroring of the
/// object or its parents), tinted by <see cref="Color"/>, at <see cref="Size"/> world units.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The drawn size in world units, before the transform's scale; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.One;
        set => size = value;
    }

    /// <summary>Mirrors the image about the pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the image about the pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Forgets a set <see cref="Size"/>, so the sprite's own size applies again.</summary>
    public void ResetSize() => size = null;

    internal override void Submit(DrawList drawList, int layerOrder)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        Vector2 drawSize = Size;
        float fx = FlipX ? -1f : 1f, fy = FlipY ? -1f : 1f;
        // Local quad: flip about the pivot, then move the pivot to the origin.
        var local = new Affine2(fx, 0f, 0f, fy, -fx * sprite.Pivot.X * drawSize.X, -fy * sprite.Pivot.Y * drawSize.Y);
        drawList.AddSprite(layerOrder, SortingOrder, new SpriteDraw(sprite, Transform.WorldMatrix * local, drawSize, Color));
    }
}
