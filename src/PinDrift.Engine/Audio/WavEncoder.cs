/*
 * Builds the whole WAV image in one array: a 44-byte header written at fixed offsets, then the
 * samples, each turned into a little-endian 16-bit value by ToPcm16.
 */
using System.Buffers.Binary;

namespace PinDrift.Engine;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file image (what backends load and what the sound export writes).</summary>
public static class WavEncoder
{
    private const int HEADER_BYTES = 44;

    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HEADER_BYTES + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes, the tag and this field itself: 100 samples
        // give 36 + 200 = 236 in a 244-byte array.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HEADER_BYTES - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HEADER_BYTES + 2 * i)..], ToPcm16(clip.Samples[i]));
        return bytes;
    }

    /// <summary>
    /// Clamping first keeps the cast within a short, so louder samples flatten instead of wrapping.
    /// Scaling by 32767 on both sides makes -1 become -32767, not -32768.
    /// </summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
