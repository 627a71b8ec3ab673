using System.Numerics;
using System.Text;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Lays out and draws UI text blocks: runs of their own size, colour and weight along lines, lines
/// broken at line breaks and (when wrapping) at spaces, aligned in the block's rectangle. Layout is in
/// the block's local units with y down from the rectangle's top; rlgl's matrix takes it to the screen,
/// so rotated and scaled texts need nothing special. Glyphs come from the font bucket of the size
/// they reach on screen; a block that shrinks to fit is drawn smaller as a whole. Nothing is allocated: lines are kept in an array reused between blocks.
/// </summary>
internal sealed unsafe class UiTextPainter
{
    // Lines are this many font sizes apart; the baseline lies this far down a line's font size.
    private const float LineHeight = 1.2f;
    private const float BaselineRatio = 0.8f;

    private readonly FontCache fonts;
    private Line[] lines = new Line[8];
    private int lineCount;

    public UiTextPainter(FontCache fonts) => this.fonts = fonts;

    public void Paint(in UiTextDraw text, ReadOnlySpan<UiTextRun> runs, int screenHeight)
    {
        var m = text.Matrix;
        float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M21 * m.M21), scaleY = MathF.Sqrt(m.M12 * m.M12 + m.M22 * m.M22);
        if (scaleX < 1e-4f || scaleY < 1e-4f) return;
        var rect = text.Rect;
        BreakLines(runs, scaleY, text.Wrap ? rect.Width : float.PositiveInfinity);
        // A text that shrinks to fit is laid out in a box 1 / fit times the size and drawn at fit.
        float fit = 1f;
        if (text.ShrinkToFit && !text.Wrap && Widest() > rect.Width && rect.Width > 0f)
        {
            fit = rect.Width / Widest();
            // Glyphs come from the bucket of the smaller size, whose advances differ a little: measure again.
            BreakLines(runs, scaleY * fit, float.PositiveInfinity);
            fit = MathF.Min(fit, rect.Width / Widest());
        }
        float width = rect.Width / fit, height = rect.Height / fit, pixelScale = scaleY * fit;

        float blockHeight = 0f;
        for (int i = 0; i < lineCount; i++) blockHeight += Pitch(lines[i], text.LineSpacing);
        float y = text.VerticalAlignment switch
        {
            VerticalAlignment.Top => 0f,
            VerticalAlignment.Bottom => height - blockHeight,
            _ => (height - blockHeight) * 0.5f,
        };

        Vector2 origin = RaylibConvert.FlipScreenY(m.TransformPoint(new Vector2(rect.X, rect.YMax)), screenHeight);
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        Rlgl.Rotatef(RaylibConvert.ToRaylibRotation(m.RotationDegrees), 0f, 0f, 1f);
        Rlgl.Scalef(scaleX * fit, scaleY * fit, 1f);
        for (int i = 0; i < lineCount; i++)
        {
            var line = lines[i];
            float pitch = Pitch(line, text.LineSpacing);
            float x = text.Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => width - line.Width,
                _ => (width - line.Width) * 0.5f,
            };
            float baseline = y + (pitch - line.MaxSize) * 0.5f + line.MaxSize * BaselineRatio;
            DrawLine(line, runs, x, baseline, pixelScale);
            y += pitch;
        }
        Rlgl.PopMatrix();
    }

    private float Widest()
    {
        float widest = 0f;
        for (int i = 0; i < lineCount; i++) widest = MathF.Max(widest, lines[i].Width);
        return widest;
    }

    private static float Pitch(in Line line, float lineSpacing) => line.MaxSize * LineHeight * lineSpacing;

    private void BreakLines(ReadOnlySpan<UiTextRun> runs, float pixelScale, float maxWidth)
    {
        lineCount = 0;
        int run = 0, at = 0;
        bool finished = false;
        while (!finished)
        {
            int startRun = run, startAt = at, endRun, endAt;
            int breakRun = -1, breakAt = 0;
            float width = 0f, widthAtBreak = 0f, maxSize = 0f;
            var font = new RunFont(fonts, pixelScale);
            while (true)
            {
                if (run >= runs.Length)
                {
                    (endRun, endAt, finished) = (run, 0, true);
                    break;
                }
                var piece = runs[run];
                if (at == 0 && piece.StartsLine && (run != startRun || at != startAt))
                {
                    (endRun, endAt) = (run, 0);
                    break;
                }
                maxSize = MathF.Max(maxSize, piece.Size);
                if (at >= piece.Text.Length)
                {
                    (run, at) = (run + 1, 0);
                    continue;
                }
                Rune.DecodeFromUtf16(piece.Text.Span[at..], out var rune, out int used);
                float advance = font.Advance(piece, run, rune.Value);
                if (rune.Value == ' ') (breakRun, breakAt, widthAtBreak) = (run, at, width);
                else if (width > 0f && width + advance > maxWidth)
                {
                    // Break at the last space, which is dropped; a word longer than the line breaks where it overflows.
                    if (breakRun >= 0) (endRun, endAt, width, run, at) = (breakRun, breakAt, widthAtBreak, breakRun, breakAt + 1);
                    else (endRun, endAt) = (run, at);
                    break;
                }
                width += advance;
                at += used;
            }
            if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
            lines[lineCount++] = new Line(startRun, startAt, endRun, endAt, width, maxSize);
        }
    }

    private void DrawLine(in Line line, ReadOnlySpan<UiTextRun> runs, float x, float baseline, float pixelScale)
    {
        var font = new RunFont(fonts, pixelScale);
        int run = line.StartRun, at = line.StartAt;
        while (run < runs.Length && (run < line.EndRun || at < line.EndAt))
        {
            var piece = runs[run];
            if (at >= piece.Text.Length)
            {
                (run, at) = (run + 1, 0);
                continue;
            }
            Rune.DecodeFromUtf16(piece.Text.Span[at..], out var rune, out int used);
            float advance = font.Advance(piece, run, rune.Value);
            if (rune.Value != ' ' && rune.Value != '\t' && piece.Size * pixelScale >= 1f)
                DrawTextCodepoint(font.Current.Font, rune.Value, new Vector2(x, baseline - piece.Size * BaselineRatio), piece.Size, RaylibConvert.ToRaylib(piece.Color));
            x += advance;
            at += used;
        }
    }

    /// <summary>One line: from a run and character up to (not including) another, its width and largest size.</summary>
    private readonly record struct Line(int StartRun, int StartAt, int EndRun, int EndAt, float Width, float MaxSize);

    /// <summary>The font of the run being walked, looked up again only when the walk enters another run.</summary>
    private struct RunFont(FontCache fonts, float pixelScale)
    {
        private int run = -1;

        public SizedFont Current { get; private set; }

        /// <summary>How far the glyph moves the pen, in the run's local units (raylib's rule, with its letter gap for the built-in font).</summary>
        public float Advance(in UiTextRun piece, int runIndex, int codepoint)
        {
            if (run != runIndex)
            {
                run = runIndex;
                Current = fonts.Get(piece.Size * pixelScale, piece.Bold);
            }
            var font = Current.Font;
            if (font.BaseSize <= 0 || font.GlyphCount <= 0) return 0f;
            int index = GetGlyphIndex(font, codepoint);
            var glyph = font.Glyphs[index];
            float pixels = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
            float spacing = Current.IsBuiltIn ? piece.Size / 10f : 0f;
            return pixels * piece.Size / font.BaseSize + spacing;
        }
    }
}
