using System.Numerics;
using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Draws a frame's draw list in its sorted order through the camera's view: world points go to the
/// engine's screen (y up) and are flipped to raylib's (y down) here. The world is clipped to the
/// camera's viewport; the rest of the window is cleared to the bar colour.
/// </summary>
internal sealed class DrawListPainter
{
    // Triangles sent to raylib's batch in one go; well inside its default vertex buffer.
    private const int TrianglesPerBatch = 1024;

    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly StripFeather? feather;

    /// <param name="feather">Soft edges for strips, where multisampling does not smooth them; null draws them hard.</param>
    public DrawListPainter(TextureCache textures, FontCache fonts, StripFeather? feather)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.feather = feather;
    }

    public void Paint(DrawList drawList)
    {
        var view = drawList.View;
        int windowHeight = drawList.ScreenHeight;
        bool clipped = view.ScreenWidth != drawList.Area.Width || view.ScreenHeight != drawList.ScreenHeight;
        if (!clipped) ClearBackground(RaylibConvert.ToRaylib(drawList.Camera.Background));
        else
        {
            ClearBackground(RaylibConvert.ToRaylib(Letterbox.BarColor));
            int top = windowHeight - view.OffsetY - view.ScreenHeight;
            DrawRectangle(view.OffsetX, top, view.ScreenWidth, view.ScreenHeight, RaylibConvert.ToRaylib(drawList.Camera.Background));
            BeginScissorMode(view.OffsetX, top, view.ScreenWidth, view.ScreenHeight);
        }
        PaintCommands(drawList, view, windowHeight);
        if (clipped) EndScissorMode();
    }

    private void PaintCommands(DrawList drawList, in ViewTransform view, int windowHeight)
    {
        foreach (var command in drawList.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Sprite:
                    PaintSprite(drawList.Sprites[command.Index], view, windowHeight);
                    break;
                case DrawKind.Strip:
                    var strip = drawList.Strips[command.Index];
                    var vertices = drawList.StripVertices.Slice(strip.FirstVertex, strip.VertexCount);
                    if (feather is not null) feather.Paint(vertices, view, windowHeight);
                    else PaintStrip(vertices, view, windowHeight);
                    break;
                case DrawKind.Text:
                    PaintText(drawList.Texts[command.Index], view, windowHeight);
                    break;
            }
        }
    }

    internal static Vector2 ToRaylibScreen(Vector2 world, in ViewTransform view, int windowHeight) =>
        RaylibConvert.FlipScreenY(view.WorldToScreen(world), windowHeight);

    private void PaintSprite(in SpriteDraw sprite, in ViewTransform view, int windowHeight)
    {
        var m = sprite.Matrix;
        // The quad's axes in the world; the rotation is where its local up points.
        float width = MathF.Sqrt(m.M11 * m.M11 + m.M21 * m.M21) * sprite.Size.X * view.PixelsPerUnit;
        float height = MathF.Sqrt(m.M12 * m.M12 + m.M22 * m.M22) * sprite.Size.Y * view.PixelsPerUnit;
        if (width < 0.01f || height < 0.01f) return;
        var texture = textures.Get(sprite.Sprite);
        Vector2 centre = ToRaylibScreen(m.TransformPoint(sprite.Size * 0.5f), view, windowHeight);
        float rotation = RaylibConvert.ToRaylibRotation(m.RotationDegrees - view.Rotation);
        // A mirroring matrix shows the image right to left: raylib flips on a negative source width.
        var source = texture.Source;
        if (m.Determinant < 0f) source.Width = -source.Width;
        DrawTexturePro(texture.Texture, source, new Rectangle(centre.X, centre.Y, width, height),
            new Vector2(width * 0.5f, height * 0.5f), rotation, RaylibConvert.ToRaylib(sprite.Color));
    }

    private static void PaintStrip(ReadOnlySpan<StripVertex> vertices, in ViewTransform view, int windowHeight)
    {
        int triangles = vertices.Length - 2;
        for (int start = 0; start < triangles; start += TrianglesPerBatch)
        {
            int end = Math.Min(triangles, start + TrianglesPerBatch);
            Rlgl.CheckRenderBatchLimit((end - start) * 3);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i++) EmitTriangle(vertices[i], vertices[i + 1], vertices[i + 2], view, windowHeight);
            Rlgl.End();
        }
    }

    /// <summary>raylib culls triangles that are not counter-clockwise on screen, so each is wound that way here.</summary>
    private static void EmitTriangle(in StripVertex a, in StripVertex b, in StripVertex c, in ViewTransform view, int windowHeight)
    {
        Vector2 pa = ToRaylibScreen(a.Position, view, windowHeight), pb = ToRaylibScreen(b.Position, view, windowHeight), pc = ToRaylibScreen(c.Position, view, windowHeight);
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        Vertex(pa, a.Color);
        if (cross > 0f)
        {
            Vertex(pc, c.Color);
            Vertex(pb, b.Color);
        }
        else
        {
            Vertex(pb, b.Color);
            Vertex(pc, c.Color);
        }
    }

    private static void Vertex(Vector2 point, PinDrift.Engine.Color color)
    {
        var c = RaylibConvert.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private void PaintText(in TextDraw text, in ViewTransform view, int windowHeight)
    {
        float pixelSize = text.Size * view.PixelsPerUnit;
        if (pixelSize < 1f) return;
        var font = fonts.Get(pixelSize, text.Bold);
        // raylib's built-in font is a tiny bitmap that needs gaps between letters; real faces carry their own.
        float spacing = font.IsBuiltIn ? pixelSize / 10f : 0f;
        Vector2 measured = MeasureTextEx(font.Font, text.Text, pixelSize, spacing);
        float originX = text.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => measured.X,
            _ => measured.X * 0.5f,
        };
        Vector2 anchor = ToRaylibScreen(text.Position, view, windowHeight);
        float rotation = RaylibConvert.ToRaylibRotation(text.Rotation - view.Rotation);
        DrawTextPro(font.Font, text.Text, anchor, new Vector2(originX, measured.Y * 0.5f), rotation, pixelSize, spacing,
            RaylibConvert.ToRaylib(text.Color));
    }
}
