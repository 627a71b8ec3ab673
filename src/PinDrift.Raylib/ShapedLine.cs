using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace PinDrift.Raylib;

/// <summary>
/// One line of shaped text. It is cut into runs of one typeface each (a script's own font where it has
/// the glyph, else the main font), each run shaped by HarfBuzz in its direction: a script's own, and
/// for spaces, digits and punctuation the direction of the text around them (so brackets mirror in
/// right-to-left text). Runs are then placed in visual order: a line whose first letter runs right to
/// left is laid from the right, with any left-to-right stretch inside it kept in its own order.
/// </summary>
internal sealed class ShapedLine
{
    private readonly List<Run> runs = [];

    public ShapedLine(string text, ScriptFonts fonts, ShaperCache shapers, float size, bool bold)
    {
        var pieces = Cut(text, fonts, bold);
        bool? lineRtl = null;
        foreach (var piece in pieces)
            if (piece.Strong is { } strong) { lineRtl = strong; break; }
        RightToLeft = lineRtl == true;

        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            bool rtl = piece.Strong ?? NeutralDirection(pieces, i, RightToLeft);
            runs.Add(Shape(piece.Text, piece.Typeface, rtl, size, shapers));
        }
        Width = runs.Sum(run => run.Width);
        if (RightToLeft) VisualOrderRightToLeft();
    }

    public bool RightToLeft { get; }

    public float Width { get; }

    public void Draw(SKCanvas canvas, float x, float baseline, float size, SKPaint paint)
    {
        foreach (var run in runs)
        {
            if (run.Glyphs.Length > 0)
            {
                using var font = new SKFont(run.Typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(run.Glyphs, font, run.Points);
                using var blob = builder.Build();
                if (blob is not null) canvas.DrawText(blob, x, baseline, paint);
            }
            x += run.Width;
        }
    }

    private static Run Shape(string text, SKTypeface typeface, bool rtl, float size, ShaperCache shapers)
    {
        using var font = new SKFont(typeface, size);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        var result = shapers.Get(typeface).Shape(buffer, font);
        var glyphs = result.Codepoints.Select(glyph => (ushort)glyph).ToArray();
        return new Run(typeface, glyphs, result.Points, result.Width, rtl);
    }

    /// <summary>Spaces and punctuation between two runs of the same direction take it; elsewhere the line's.</summary>
    private static bool NeutralDirection(List<Piece> pieces, int at, bool line)
    {
        bool? before = null, after = null;
        for (int i = at - 1; i >= 0 && before is null; i--) before = pieces[i].Strong;
        for (int i = at + 1; i < pieces.Count && after is null; i++) after = pieces[i].Strong;
        return before is { } b && after is { } a && a == b ? a : line;
    }

    /// <summary>Right to left: the runs reversed, then every stretch of left-to-right runs turned back into reading order.</summary>
    private void VisualOrderRightToLeft()
    {
        runs.Reverse();
        for (int i = 0; i < runs.Count;)
        {
            if (runs[i].RightToLeft)
            {
                i++;
                continue;
            }
            int end = i;
            while (end < runs.Count && !runs[end].RightToLeft) end++;
            runs.Reverse(i, end - i);
            i = end;
        }
    }

    /// <summary>Cuts the text where the typeface or the script's direction changes; neutral characters form runs of their own.</summary>
    private static List<Piece> Cut(string text, ScriptFonts fonts, bool bold)
    {
        var pieces = new List<Piece>();
        var current = new StringBuilder();
        SKTypeface? typeface = null;
        bool? strong = null;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            var script = ScriptFonts.Of(rune.Value);
            var face = fonts.For(script, bold, rune.Value);
            bool? direction = script == ScriptFonts.Script.Common ? null : ScriptFonts.IsRightToLeft(script);
            if (current.Length > 0 && (face != typeface || direction != strong))
            {
                pieces.Add(new Piece(current.ToString(), typeface!, strong));
                current.Clear();
            }
            typeface = face;
            strong = direction;
            current.Append(text, i, used);
            i += used;
        }
        if (current.Length > 0) pieces.Add(new Piece(current.ToString(), typeface!, strong));
        return pieces;
    }

    private readonly record struct Piece(string Text, SKTypeface Typeface, bool? Strong);

    private readonly record struct Run(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Points, float Width, bool RightToLeft);
}

/// <summary>One HarfBuzz shaper per typeface, made on first use.</summary>
internal sealed class ShaperCache : IDisposable
{
    private readonly Dictionary<SKTypeface, SKShaper> shapers = [];

    public SKShaper Get(SKTypeface typeface)
    {
        if (!shapers.TryGetValue(typeface, out var shaper)) shapers[typeface] = shaper = new SKShaper(typeface);
        return shaper;
    }

    public void Dispose()
    {
        foreach (var shaper in shapers.Values) shaper.Dispose();
        shapers.Clear();
    }
}
