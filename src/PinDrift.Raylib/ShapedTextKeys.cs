using PinDrift.Engine.UI;

namespace PinDrift.Raylib;

/// <summary>
/// The text of a shaped block as one string, lines joined by '\n'. The same text gives back the same
/// string without building a new one, so a block on screen costs no string per frame; only a text
/// not seen since the last <see cref="Clear"/> is built.
/// </summary>
internal sealed class ShapedTextKeys
{
    private readonly HashSet<string> known = [];
    private char[] buffer = new char[256];

    public string Of(ReadOnlySpan<UiTextRun> runs)
    {
        int length = 0;
        for (int i = 0; i < runs.Length; i++) length += runs[i].Text.Length + (i > 0 && runs[i].StartsLine ? 1 : 0);
        if (buffer.Length < length) buffer = new char[Math.Max(length, buffer.Length * 2)];

        int at = 0;
        for (int i = 0; i < runs.Length; i++)
        {
            if (i > 0 && runs[i].StartsLine) buffer[at++] = '\n';
            runs[i].Text.Span.CopyTo(buffer.AsSpan(at));
            at += runs[i].Text.Length;
        }

        var text = buffer.AsSpan(0, length);
        if (known.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var same)) return same;
        var made = new string(text);
        known.Add(made);
        return made;
    }

    public void Clear() => known.Clear();
}
