using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using PinDrift.Engine;

namespace PinDrift.Game.Art.Cache;

/// <summary>
/// One kept picture on disk: a header (mark, the key it was painted under, size, pivot, density), the
/// RGBA pixels, and a SHA-256 of everything before it, so that a torn or damaged file is told apart
/// from a good one and never drawn.
/// </summary>
internal static class PictureFile
{
    private const uint MARK = 0x43504450; // "PDPC"
    private const int HEADER_SIZE = 4 + PictureKey.SIZE + 4 * 5;
    private const int CHECKSUM_SIZE = SHA256.HashSizeInBytes;
    private const int MAX_SIDE = 8192;

    public static byte[] Encode(Sprite sprite, ReadOnlySpan<byte> key)
    {
        var image = sprite.Image;
        var bytes = new byte[HEADER_SIZE + image.Pixels.Length + CHECKSUM_SIZE];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, MARK);
        key.CopyTo(span[4..]);
        var fields = span[(4 + PictureKey.SIZE)..];
        BinaryPrimitives.WriteInt32LittleEndian(fields, image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(fields[4..], image.Height);
        BinaryPrimitives.WriteSingleLittleEndian(fields[8..], sprite.Pivot.X);
        BinaryPrimitives.WriteSingleLittleEndian(fields[12..], sprite.Pivot.Y);
        BinaryPrimitives.WriteSingleLittleEndian(fields[16..], sprite.PixelsPerUnit);
        image.Pixels.CopyTo(span[HEADER_SIZE..]);
        int body = bytes.Length - CHECKSUM_SIZE;
        SHA256.HashData(span[..body], span[body..]);
        return bytes;
    }

    /// <summary>The picture, or null when the bytes are not a whole, undamaged file painted under <paramref name="key"/>.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> bytes, ReadOnlySpan<byte> key, string name)
    {
        if (bytes.Length < HEADER_SIZE + CHECKSUM_SIZE) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes) != MARK) return null;
        if (!bytes.Slice(4, PictureKey.SIZE).SequenceEqual(key)) return null;
        var fields = bytes[(4 + PictureKey.SIZE)..];
        int width = BinaryPrimitives.ReadInt32LittleEndian(fields), height = BinaryPrimitives.ReadInt32LittleEndian(fields[4..]);
        if (width is <= 0 or > MAX_SIDE || height is <= 0 or > MAX_SIDE) return null;
        int pixelBytes = width * height * 4;
        if (bytes.Length != HEADER_SIZE + pixelBytes + CHECKSUM_SIZE) return null;
        int body = bytes.Length - CHECKSUM_SIZE;
        Span<byte> checksum = stackalloc byte[CHECKSUM_SIZE];
        SHA256.HashData(bytes[..body], checksum);
        if (!checksum.SequenceEqual(bytes[body..])) return null;

        var pivot = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(fields[8..]), BinaryPrimitives.ReadSingleLittleEndian(fields[12..]));
        float pixelsPerUnit = BinaryPrimitives.ReadSingleLittleEndian(fields[16..]);
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y)) return null;
        var image = new ImageData(width, height);
        bytes.Slice(HEADER_SIZE, pixelBytes).CopyTo(image.Pixels);
        return new Sprite(name, image, pivot, pixelsPerUnit);
    }
}
