namespace PinDrift.Engine;

/// <summary>
/// A soft blur of an RGBA8 image in place: three box passes across and down (close to a Gaussian),
/// each a running sum, so the cost does not grow with the radius. Edges repeat their last pixel.
/// </summary>
public static class ImageBlur
{
    private const int Passes = 3;
    private const int Rounding = 1 << 15;

    /// <param name="scratch">A buffer at least as long as the image's pixels, reused between calls.</param>
    public static void Blur(ImageData image, byte[] scratch, int radius)
    {
        if (radius <= 0) return;
        if (scratch.Length < image.Pixels.Length) throw new ArgumentException("The scratch buffer is smaller than the image.", nameof(scratch));
        for (int pass = 0; pass < Passes; pass++)
        {
            BoxPass(image.Pixels, scratch, image.Width, image.Height, radius, 4, image.Width * 4);
            BoxPass(scratch, image.Pixels, image.Height, image.Width, radius, image.Width * 4, 4);
        }
    }

    /// <summary>
    /// Blurs <paramref name="lines"/> lines of <paramref name="length"/> pixels from source into target, the
    /// four channels of a pixel together; <paramref name="along"/> is the byte step between pixels of a
    /// line, <paramref name="across"/> between lines.
    /// </summary>
    private static void BoxPass(byte[] source, byte[] target, int length, int lines, int radius, int along, int across)
    {
        int window = radius * 2 + 1, last = length - 1;
        // The mean as a multiply and a shift instead of a division: within one level of the exact rounding.
        int scale = (1 << 16) / window;
        for (int line = 0; line < lines; line++)
        {
            int start = line * across;
            int r = 0, g = 0, b = 0, a = 0;
            for (int k = -radius; k <= radius; k++)
            {
                int at = start + Math.Clamp(k, 0, last) * along;
                r += source[at]; g += source[at + 1]; b += source[at + 2]; a += source[at + 3];
            }
            for (int i = 0, at = start; i < length; i++, at += along)
            {
                target[at] = (byte)((r * scale + Rounding) >> 16);
                target[at + 1] = (byte)((g * scale + Rounding) >> 16);
                target[at + 2] = (byte)((b * scale + Rounding) >> 16);
                target[at + 3] = (byte)((a * scale + Rounding) >> 16);
                int enter = start + Math.Min(i + radius + 1, last) * along, leave = start + Math.Max(i - radius, 0) * along;
                r += source[enter] - source[leave];
                g += source[enter + 1] - source[leave + 1];
                b += source[enter + 2] - source[leave + 2];
                a += source[enter + 3] - source[leave + 3];
            }
        }
    }
}
