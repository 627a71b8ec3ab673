using System.Collections.Concurrent;
using System.Globalization;

namespace PinDrift.Engine.UI;

/// <summary>
/// Splits text into runs of one style at the tags &lt;color=#RRGGBB[AA]&gt;, &lt;size=N&gt; (reference
/// pixels), &lt;size=N%&gt; (of the font size), &lt;b&gt; and their closing tags, and at line breaks.
/// A tag opened inside another nests; a closing tag ends the innermost of its kind; tags left open
/// run to the end. Anything that is not one of these tags, malformed ones included, stays as text.
/// </summary>
public static class RichText
{
    private const int MaxDepth = 8;
    private const int MaxKeptPieces = 16;
    private const int MaxSharedPieces = 1024;
    private const int MaxSharedPieceLength = 32;

    // Short pieces of the texts that keep theirs, shared by every text of the process: a new scene's copy of a
    // banner then takes the pieces an earlier copy made. Bounded, so that ever-changing numbers cannot fill it.
    private static readonly ConcurrentDictionary<string, string> sharedPieces = new();
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> sharedLookup =
        sharedPieces.GetAlternateLookup<ReadOnlySpan<char>>();
    private static int sharedCount;

    /// <summary>
    /// Makes the pieces between the tags of <paramref name="text"/> now and shares them, so that a text keeping
    /// its pieces that shows it later makes none: for contents known when a scene is built.
    /// </summary>
    public static void KeepPieces(string text) => Parse(text, richText: true, new List<RichTextRun>(), new List<string>());

    /// <summary>
    /// Parses <paramref name="text"/> into <paramref name="runs"/>. With <paramref name="keptPieces"/> the
    /// texts between tags are taken from (and added to) that list when equal, so a text that goes back and
    /// forth between a few tagged contents makes its pieces once; it holds the latest few only.
    /// </summary>
    public static void Parse(string text, bool richText, List<RichTextRun> runs, List<string>? keptPieces = null) =>
        Parse(text, richText, runs, ref keptPieces, keepsPieces: keptPieces is not null);

    /// <summary>
    /// As above for a text that keeps its pieces when <paramref name="keepsPieces"/>: the pieces are taken from
    /// those shared by all texts, and <paramref name="keptPieces"/> is made only when a piece is not among them.
    /// </summary>
    internal static void Parse(string text, bool richText, List<RichTextRun> runs, ref List<string>? keptPieces, bool keepsPieces)
    {
        runs.Clear();
        var output = new RunWriter(text, runs, keptPieces, keepsPieces);
        ParseInto(text, richText, ref output);
        keptPieces = output.KeptPieces;
    }

    private static void ParseInto(string text, bool richText, ref RunWriter output)
    {
        var state = new StyleState();
        int segmentStart = 0;
        for (int i = 0; i < text.Length;)
        {
            char c = text[i];
            if (c == '\n')
            {
                int end = i > segmentStart && text[i - 1] == '\r' ? i - 1 : i;
                output.Add(segmentStart, end, state, lineEnds: true);
                output.BreakLine();
                segmentStart = ++i;
            }
            else if (c == '<' && richText && TryReadTag(text, i, state, out var next, out int tagEnd))
            {
                output.Add(segmentStart, i, state, lineEnds: false);
                state = next;
                segmentStart = i = tagEnd;
            }
            else i++;
        }
        output.Add(segmentStart, text.Length, state, lineEnds: output.AfterBreak);
    }

    /// <summary>Reads the tag at <paramref name="start"/>: the style after it, and where the text goes on.</summary>
    private static bool TryReadTag(string text, int start, StyleState state, out StyleState next, out int end)
    {
        next = state;
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var tag = text.AsSpan(start + 1, end - start - 1).Trim();
        end++;
        bool closing = tag.Length > 0 && tag[0] == '/';
        if (closing) tag = tag[1..].Trim();
        int equals = tag.IndexOf('=');
        var name = (equals < 0 ? tag : tag[..equals]).Trim();
        var value = equals < 0 ? ReadOnlySpan<char>.Empty : tag[(equals + 1)..].Trim().Trim('"').Trim('\'');

        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            if (equals >= 0) return false;
            next.BoldDepth = Math.Max(0, state.BoldDepth + (closing ? -1 : 1));
            return true;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) { next.PopColor(); return equals < 0; }
            if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out var color)) return false;
            next.PushColor(color);
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) { next.PopSize(); return equals < 0; }
            var kind = RunSizeKind.Absolute;
            if (value.EndsWith("%")) { kind = RunSizeKind.Percent; value = value[..^1]; }
            else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || !(size >= 0f)) return false;
            next.PushSize(kind, size);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Adds the pieces of text between tags and breaks as runs. An empty piece is kept only where it is
    /// all a line holds, so that an empty line keeps its height.
    /// </summary>
    private struct RunWriter(string text, List<RichTextRun> runs, List<string>? keptPieces, bool keepsPieces)
    {
        private bool lineHasRun;

        public List<string>? KeptPieces { get; private set; } = keptPieces;

        public bool AfterBreak { get; private set; }

        public void Add(int start, int end, in StyleState state, bool lineEnds)
        {
            if (end <= start && !(lineEnds && !lineHasRun)) return;
            string piece = start == 0 && end == text.Length ? text : Piece(start, end);
            var (sizeKind, size) = state.Size;
            runs.Add(new RichTextRun(piece, state.ColorDepth > 0, state.Color, sizeKind, size, state.BoldDepth > 0, AfterBreak));
            AfterBreak = false;
            lineHasRun = true;
        }

        private string Piece(int start, int end)
        {
            var span = text.AsSpan(start, end - start);
            if (!keepsPieces) return span.ToString();
            if (span.Length <= MaxSharedPieceLength && sharedLookup.TryGetValue(span, out var shared)) return shared;
            var kept = KeptPieces ??= new List<string>(MaxKeptPieces);
            foreach (var piece in kept)
                if (span.SequenceEqual(piece)) return piece;
            if (kept.Count == MaxKeptPieces) kept.RemoveAt(0);
            var made = span.ToString();
            kept.Add(made);
            Share(made);
            return made;
        }

        private static void Share(string piece)
        {
            if (piece.Length > MaxSharedPieceLength || Volatile.Read(ref sharedCount) >= MaxSharedPieces) return;
            if (sharedPieces.TryAdd(piece, piece)) Interlocked.Increment(ref sharedCount);
        }

        public void BreakLine()
        {
            AfterBreak = true;
            lineHasRun = false;
        }
    }

    /// <summary>The open tags: fixed-depth stacks; a tag nested deeper than that replaces the innermost.</summary>
    private struct StyleState
    {
        private ColorStack colors;
        private SizeStack sizes;
        private int sizeDepth;

        public int ColorDepth;
        public int BoldDepth;

        public readonly Color Color => ColorDepth > 0 ? colors[ColorDepth - 1] : Color.White;

        public readonly (RunSizeKind Kind, float Size) Size => sizeDepth > 0 ? sizes[sizeDepth - 1] : (RunSizeKind.Inherit, 0f);

        public void PushColor(Color color)
        {
            if (ColorDepth < MaxDepth) ColorDepth++;
            colors[ColorDepth - 1] = color;
        }

        public void PopColor() => ColorDepth = Math.Max(0, ColorDepth - 1);

        public void PushSize(RunSizeKind kind, float size)
        {
            if (sizeDepth < MaxDepth) sizeDepth++;
            sizes[sizeDepth - 1] = (kind, size);
        }

        public void PopSize() => sizeDepth = Math.Max(0, sizeDepth - 1);
    }

    [System.Runtime.CompilerServices.InlineArray(MaxDepth)]
    private struct ColorStack { private Color element; }

    [System.Runtime.CompilerServices.InlineArray(MaxDepth)]
    private struct SizeStack { private (RunSizeKind, float) element; }
}
