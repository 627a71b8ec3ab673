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

    /// <summary>The box round the drawn quad's four corners, wherever the sprite's pivot puts it; none without a sprite.</summary>
    public override bool TryGetWorldBounds(out Bounds2D bounds)
    {
        bounds = default;
        if (Sprite is not { } sprite) return false;
        Vector2 drawSize = Size;
        var matrix = Transform.WorldMatrix;
        Vector2 origin = -sprite.Pivot * drawSize;
        Vector2 a = matrix.TransformPoint(origin), b = matrix.TransformPoint(origin + new Vector2(drawSize.X, 0f));
        Vector2 c = matrix.TransformPoint(origin + new Vector2(0f, drawSize.Y)), d = matrix.TransformPoint(origin + drawSize);
        bounds = new Bounds2D(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return true;
    }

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
