/*
 * Encodes the clips of the game's sound set into one WAV file apiece, reporting length and peak as
 * it goes and a count at the end.
 */
using System.Globalization;
using PinDrift.Engine;
using PinDrift.Game.Art.Sounds;

namespace PinDrift;

/// <summary>Writes the game's sound set as WAV files (16-bit mono), one per clip, named after the clip.</summary>
internal static class SoundExport
{
    public static int Write(string directory, TextWriter report)
    {
        Directory.CreateDirectory(directory);
        foreach (var clip in GameSounds.All())
        {
            string path = Path.Combine(directory, clip.Name + ".wav");
            File.WriteAllBytes(path, WavEncoder.Encode(clip));
            // Decibels relative to a full scale of 1: a peak of 1 gives 0, and 0.5 gives about
            // -6.0.
            float peakDb = 20f * MathF.Log10(clip.Peak);
            report.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{clip.Name,-18} {clip.Length,6:0.000} s  peak {clip.Peak:0.000} ({peakDb:0.0} dBFS){(GameSounds.IsLoop(clip) ? "  loop" : "")}"));
        }
        report.WriteLine($"Wrote {GameSounds.All().Count()} sounds to {Path.GetFullPath(directory)}");
        return 0;
    }
}
