namespace PinDrift.Engine;

/// <summary>
/// A soft blur of an RGBA8 image in place: three box passes across and down (close to a Gaussian),
/// each a running sum, so the cost does not grow with the radius. Edges repeat their last pixel.
/// </summary>
public static class ImageBlur
{
    private const int Passes = 3;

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
    /// Blurs <paramref name="lines"/> lines of <paramref name="length"/> pixels from source into target;
    /// <paramref name="along"/> is the byte step between pixels of a line, <paramref name="across"/> between lines.
    /// </summary>
    private static void BoxPass(byte[] source, byte[] target, int length, int lines, int radius, int along, int across)
    {
        int window = radius * 2 + 1;
        int last = length - 1;
        for (int line = 0; line < lines; line++)
        {
            int start = line * across;
            for (int channel = 0; channel < 4; channel++)
            {
                int origin = start + channel;
                int sum = 0;
                for (int k = -radius; k <= radius; k++) sum += source[origin + Math.Clamp(k, 0, last) * along];
                for (int i = 0; i < length; i++)
                {
                    target[origin + i * along] = (byte)((sum + window / 2) / window);
                    int leaving = Math.Clamp(i - radius, 0, last), entering = Math.Clamp(i + radius + 1, 0, last);
                    sum += source[origin + entering * along] - source[origin + leaving * along];
                }
            }
        }
    }
}
