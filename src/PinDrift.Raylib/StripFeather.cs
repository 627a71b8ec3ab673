using System.Numerics;
using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Draws strips with soft long edges for a window without multisampling. A strip is a ribbon (its
/// even vertices run along one edge, its odd ones along the other), so a texture across it that fades
/// to clear at both ends smooths its edges the way multisampling would, about a pixel wide on the
/// narrow tyre marks. Triangles go out as quads with a repeated corner, which keeps rlgl's texture.
/// </summary>
internal sealed class StripFeather : IDisposable
{
    // Clear, then opaque, then clear: the fade spans the outer texel and a half on each side.
    private const int Texels = 8;
    private readonly Texture2D texture;

    public unsafe StripFeather()
    {
        var pixels = new byte[Texels * 4];
        for (int i = 0; i < Texels; i++)
        {
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = i == 0 || i == Texels - 1 ? (byte)0 : (byte)255;
        }
        fixed (byte* data = pixels)
            texture = LoadTextureFromImage(new Image { Data = data, Width = Texels, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public void Paint(ReadOnlySpan<StripVertex> vertices, in ViewTransform view, int windowHeight)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 2 < vertices.Length; i++)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Triangle(vertices, i, view, windowHeight);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose() => UnloadTexture(texture);

    /// <summary>Triangle <paramref name="first"/> of the strip, wound counter-clockwise on screen as raylib's culling wants.</summary>
    private static void Triangle(ReadOnlySpan<StripVertex> vertices, int first, in ViewTransform view, int windowHeight)
    {
        int a = first, b = first + 1, c = first + 2;
        Vector2 pa = DrawListPainter.ToRaylibScreen(vertices[a].Position, view, windowHeight);
        Vector2 pb = DrawListPainter.ToRaylibScreen(vertices[b].Position, view, windowHeight);
        Vector2 pc = DrawListPainter.ToRaylibScreen(vertices[c].Position, view, windowHeight);
        if ((pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X) > 0f) (b, c, pb, pc) = (c, b, pc, pb);
        Vertex(vertices[a], a, pa);
        Vertex(vertices[b], b, pb);
        Vertex(vertices[c], c, pc);
        Vertex(vertices[c], c, pc);
    }

    private static void Vertex(in StripVertex vertex, int index, Vector2 point)
    {
        var color = RaylibConvert.ToRaylib(vertex.Color);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Across the ribbon: one edge at the texture's left end, the other at its right.
        Rlgl.TexCoord2f(index % 2, 0.5f);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
