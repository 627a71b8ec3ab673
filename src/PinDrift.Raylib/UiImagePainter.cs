using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PinDrift.Raylib;

/// <summary>
/// Draws UI images as textured triangles through rlgl, so that one path serves plain, sliced and filled
/// images under any rotation or scale. A plain colour uses rlgl's white texture. Triangles go out as
/// quads with a repeated corner, the way raylib's own textured shapes do: rlgl binds the texture to a
/// draw of one primitive mode, and starting another mode would drop it.
/// </summary>
internal sealed class UiImagePainter
{
    // Nine quads of a sliced image (two triangles each, four vertices a triangle) is the most one image needs.
    private const int MaxVertices = 9 * 2 * 4;

    private readonly TextureCache textures;

    public UiImagePainter(TextureCache textures) => this.textures = textures;

    public void Paint(in UiImageDraw image, int screenHeight)
    {
        uint textureId = Rlgl.GetTextureIdDefault();
        Vector2 textureSize = Vector2.One;
        SpriteTexture? place = null;
        if (image.Sprite is { } sprite)
        {
            var texture = textures.Get(sprite);
            place = texture;
            textureId = texture.Texture.Id;
            textureSize = new Vector2(texture.Source.Width, texture.Source.Height);
        }

        var emitter = new TriangleEmitter(image.Matrix, image.Size, RaylibConvert.ToRaylib(image.Color), screenHeight, place);
        Rlgl.CheckRenderBatchLimit(MaxVertices);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        switch (image.Type)
        {
            case ImageType.Sliced when image.Sprite is not null && image.SliceBorder != Vector4.Zero:
                EmitSliced(emitter, image.SliceBorder, textureSize);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                EmitRadial(emitter, image.FillAmount, image.FillOrigin, image.FillClockwise);
                break;
            case ImageType.Filled:
                EmitLinearFill(emitter, image.FillMethod, image.FillOrigin, image.FillAmount);
                break;
            default:
                emitter.Quad(Vector2.Zero, image.Size);
                break;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void EmitLinearFill(in TriangleEmitter emitter, FillMethod method, FillOrigin origin, float amount)
    {
        Vector2 size = emitter.Size;
        if (method == FillMethod.Horizontal)
        {
            float width = size.X * amount;
            float left = origin == FillOrigin.Right ? size.X - width : 0f;
            emitter.Quad(new Vector2(left, 0f), new Vector2(left + width, size.Y));
        }
        else
        {
            float height = size.Y * amount;
            float bottom = origin == FillOrigin.Top ? size.Y - height : 0f;
            emitter.Quad(new Vector2(0f, bottom), new Vector2(size.X, bottom + height));
        }
    }

    /// <summary>A fan from the centre over the part of the rectangle that the sweep covers, corners included.</summary>
    private static void EmitRadial(in TriangleEmitter emitter, float amount, FillOrigin origin, bool clockwise)
    {
        Vector2 half = emitter.Size * 0.5f;
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        float direction = clockwise ? -1f : 1f;
        float sweep = amount * MathF.Tau;

        Span<float> along = stackalloc float[6];
        int count = 0;
        along[count++] = 0f;
        Span<Vector2> corners = [half, new(-half.X, half.Y), -half, new(half.X, -half.Y)];
        foreach (var corner in corners)
        {
            float turned = (MathF.Atan2(corner.Y, corner.X) - start) * direction;
            turned -= MathF.Tau * MathF.Floor(turned / MathF.Tau);
            if (turned > 0f && turned < sweep) along[count++] = turned;
        }
        along[count++] = sweep;
        along[1..(count - 1)].Sort();

        for (int i = 0; i + 1 < count; i++)
            emitter.Triangle(half, half + OnEdge(half, start + direction * along[i]), half + OnEdge(half, start + direction * along[i + 1]));
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the rectangle of half-size <paramref name="half"/>.</summary>
    private static Vector2 OnEdge(Vector2 half, float angle)
    {
        var ray = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float reachX = MathF.Abs(ray.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(ray.X);
        float reachY = MathF.Abs(ray.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(ray.Y);
        return ray * MathF.Min(reachX, reachY);
    }

    /// <summary>Nine quads: corners at the border's size, edges stretched one way, the middle both ways.</summary>
    private static void EmitSliced(in TriangleEmitter emitter, Vector4 border, Vector2 textureSize)
    {
        Vector2 size = emitter.Size;
        // Borders wider than the image shrink together, so the corners still meet.
        float shrinkX = border.X + border.Z > size.X ? size.X / (border.X + border.Z) : 1f;
        float shrinkY = border.Y + border.W > size.Y ? size.Y / (border.Y + border.W) : 1f;
        Span<float> xs = [0f, border.X * shrinkX, size.X - border.Z * shrinkX, size.X];
        Span<float> ys = [0f, border.Y * shrinkY, size.Y - border.W * shrinkY, size.Y];
        Span<float> us = [0f, border.X / textureSize.X, 1f - border.Z / textureSize.X, 1f];
        Span<float> vs = [1f, 1f - border.Y / textureSize.Y, border.W / textureSize.Y, 0f];
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
                emitter.Quad(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]));
            }
    }

    /// <summary>
    /// Emits triangles of the image's local space: points go through the matrix to the engine's screen,
    /// then flip to raylib's; each triangle is wound counter-clockwise on screen, as raylib's culling wants,
    /// and sent as a quad whose last corner repeats.
    /// </summary>
    private readonly struct TriangleEmitter(Affine2 matrix, Vector2 size, RlColor color, int screenHeight, SpriteTexture? place)
    {
        public Vector2 Size => size;

        /// <summary>A rectangle whose texture coordinates follow from its place in the image.</summary>
        public void Quad(Vector2 min, Vector2 max) => Quad(min, max, UvOf(min), UvOf(max));

        public void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
        {
            Vector2 b = new(max.X, min.Y), d = new(min.X, max.Y);
            Vector2 uvB = new(uvMax.X, uvMin.Y), uvD = new(uvMin.X, uvMax.Y);
            Emit(min, uvMin, b, uvB, max, uvMax);
            Emit(min, uvMin, max, uvMax, d, uvD);
        }

        public void Triangle(Vector2 a, Vector2 b, Vector2 c) => Emit(a, UvOf(a), b, UvOf(b), c, UvOf(c));

        private Vector2 UvOf(Vector2 local) => new(size.X > 0f ? local.X / size.X : 0f, size.Y > 0f ? 1f - local.Y / size.Y : 0f);

        private void Emit(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC)
        {
            Vector2 pa = matrix.TransformPoint(a), pb = matrix.TransformPoint(b), pc = matrix.TransformPoint(c);
            float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            if (cross < 0f) (pb, uvB, pc, uvC) = (pc, uvC, pb, uvB);
            Vertex(pa, uvA);
            Vertex(pb, uvB);
            Vertex(pc, uvC);
            Vertex(pc, uvC);
        }

        private void Vertex(Vector2 enginePoint, Vector2 uv)
        {
            Vector2 point = RaylibConvert.FlipScreenY(enginePoint, screenHeight);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            // Coordinates of the picture, taken to its place in an atlas page.
            if (place is { } texture) Rlgl.TexCoord2f(texture.U(uv.X), texture.V(uv.Y));
            else Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(point.X, point.Y);
        }
    }
}
