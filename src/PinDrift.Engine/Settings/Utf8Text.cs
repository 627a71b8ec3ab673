using System.Text;

namespace PinDrift.Engine;

/// <summary>A text kept as UTF-8 in a buffer that later texts of the same key overwrite, grown only when one is longer.</summary>
internal sealed class Utf8Text
{
    private byte[] bytes;
    private int length;

    public Utf8Text(ReadOnlySpan<byte> utf8)
    {
        bytes = new byte[Math.Max(utf8.Length, 64)];
        CopyFrom(utf8);
    }

    public ReadOnlySpan<byte> Span => bytes.AsSpan(0, length);

    public void CopyFrom(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > bytes.Length) bytes = new byte[Math.Max(utf8.Length, 2 * bytes.Length)];
        utf8.CopyTo(bytes);
        length = utf8.Length;
    }

    public override string ToString() => Encoding.UTF8.GetString(Span);
}
