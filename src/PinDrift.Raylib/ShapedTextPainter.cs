using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Draws the UI texts marked as shaped: the block's text is shaped with HarfBuzz (joined letter forms,
/// conjuncts, marks, right-to-left runs), wrapped at spaces to the block's width, rasterised by Skia at
/// the pixel size it reaches on screen, in white, and kept as a texture that is tinted with the text's
/// colour. A block is rasterised again only when its text, size or width changes.
/// </summary>
internal sealed unsafe class ShapedTextPainter : IDisposable
{
    private const float LineHeight = 1.2f;
    private const float BaselineRatio = 0.8f;
    private const int MaxCached = 64;

    private readonly ScriptFonts fonts;
    private readonly ShaperCache shapers = new();
    private readonly Dictionary<Key, Texture2D> cache = [];
    private readonly ShapedTextKeys texts = new();

    public ShapedTextPainter(string? fontPath, string? boldFontPath) => fonts = new ScriptFonts(fontPath, boldFontPath);

    public void Paint(in UiTextDraw text, ReadOnlySpan<UiTextRun> runs, int screenHeight)
    {
        if (runs.Length == 0) return;
        var m = text.Matrix;
        float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M21 * m.M21), scaleY = MathF.Sqrt(m.M12 * m.M12 + m.M22 * m.M22);
        var rect = text.Rect;
        int width = (int)MathF.Ceiling(rect.Width * scaleX), height = (int)MathF.Ceiling(rect.Height * scaleY);
        if (width < 1 || height < 1 || width > 4096 || height > 4096) return;
        var first = runs[0];
        var key = new Key(texts.Of(runs), first.Size * scaleY, first.Bold, width, height, text.Alignment, text.VerticalAlignment, text.Wrap, text.LineSpacing);
        if (!cache.TryGetValue(key, out var texture))
        {
            if (cache.Count >= MaxCached) UnloadAll();
            cache[key] = texture = Rasterise(key);
        }

        Vector2 origin = RaylibConvert.FlipScreenY(m.TransformPoint(new Vector2(rect.X, rect.YMax)), screenHeight);
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        Rlgl.Rotatef(RaylibConvert.ToRaylibRotation(m.RotationDegrees), 0f, 0f, 1f);
        Rlgl.Scalef(scaleX, scaleY, 1f);
        DrawTexturePro(texture, new Rectangle(0, 0, width, height), new Rectangle(0, 0, rect.Width, rect.Height), Vector2.Zero, 0f, RaylibConvert.ToRaylib(first.Color));
        Rlgl.PopMatrix();
    }

    public void Dispose()
    {
        UnloadAll();
        shapers.Dispose();
        fonts.Dispose();
    }

    private void UnloadAll()
    {
        foreach (var texture in cache.Values) UnloadTexture(texture);
        cache.Clear();
        texts.Clear();
    }

    private Texture2D Rasterise(Key key)
    {
        var lines = Lay(key);
        // A word wider than the block (a long German compound on a link) shrinks the block's text to fit, as best-fit text does.
        float widest = lines.Max(line => line.Width);
        if (widest > key.Width)
        {
            key = key with { PixelSize = key.PixelSize * key.Width / widest * 0.98f };
            lines = Lay(key);
        }
        float pitch = key.PixelSize * LineHeight * key.LineSpacing;
        float blockHeight = pitch * lines.Count;
        float y = key.Vertical switch
        {
            VerticalAlignment.Top => 0f,
            VerticalAlignment.Bottom => key.Height - blockHeight,
            _ => (key.Height - blockHeight) * 0.5f,
        };
        using var bitmap = new SKBitmap(new SKImageInfo(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var line in lines)
            {
                var alignment = key.Alignment;
                float x = alignment switch
                {
                    TextAlignment.Left => 0f,
                    TextAlignment.Right => key.Width - line.Width,
                    _ => (key.Width - line.Width) * 0.5f,
                };
                line.Draw(canvas, x, y + (pitch - key.PixelSize) * 0.5f + key.PixelSize * BaselineRatio, key.PixelSize, paint);
                y += pitch;
            }
        }
        Texture2D texture;
        var raylibImage = new Raylib_cs.Image { Data = (void*)bitmap.GetPixels(), Width = key.Width, Height = key.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        texture = LoadTextureFromImage(raylibImage);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>The block's lines: its own line breaks, then, when wrapping, breaks at the last space that keeps a line inside the width.</summary>
    private List<ShapedLine> Lay(in Key key)
    {
        var lines = new List<ShapedLine>();
        foreach (var paragraph in key.Text.Split('\n'))
        {
            if (!key.Wrap)
            {
                lines.Add(Shape(paragraph, key));
                continue;
            }
            var words = paragraph.Split(' ');
            string current = "";
            ShapedLine? fitting = null;
            foreach (var word in words)
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                var shaped = Shape(candidate, key);
                if (shaped.Width > key.Width && fitting is not null)
                {
                    lines.Add(fitting);
                    current = word;
                    fitting = Shape(word, key);
                }
                else
                {
                    current = candidate;
                    fitting = shaped;
                }
            }
            lines.Add(fitting ?? Shape("", key));
        }
        return lines;
    }

    private ShapedLine Shape(string text, in Key key) => new(text, fonts, shapers, key.PixelSize, key.Bold);

    private readonly record struct Key(string Text, float PixelSize, bool Bold, int Width, int Height, TextAlignment Alignment,
        VerticalAlignment Vertical, bool Wrap, float LineSpacing);
}
