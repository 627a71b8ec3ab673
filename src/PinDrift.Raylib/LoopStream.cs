using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// A looping voice: a raylib audio stream topped up once a frame with the clip's samples, read round
/// and round from where the last chunk ended, so the join is sample-exact.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    public const int CHUNK_FRAMES = 4096;

    private readonly short[] pcm;
    private readonly short[] chunk = new short[CHUNK_FRAMES];
    private readonly AudioStream stream;
    private int position;
    private bool disposed;

    public LoopStream(AudioClip clip, float volume)
    {
        pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = WavEncoder.ToPcm16(clip.Samples[i]);
        stream = LoadAudioStream((uint)clip.SampleRate, 16, 1);
        SetAudioStreamVolume(stream, volume);
        Feed();
        PlayAudioStream(stream);
    }

    public void SetVolume(float volume) => SetAudioStreamVolume(stream, volume);

    /// <summary>Fills every buffer the device has finished with (a stream has two; a refused write cannot spin).</summary>
    public void Feed()
    {
        for (int buffer = 0; buffer < 2 && IsAudioStreamProcessed(stream); buffer++)
        {
            for (int i = 0; i < CHUNK_FRAMES; i++)
            {
                chunk[i] = pcm[position];
                if (++position == pcm.Length) position = 0;
            }
            fixed (short* data = chunk) UpdateAudioStream(stream, data, CHUNK_FRAMES);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        StopAudioStream(stream);
        UnloadAudioStream(stream);
    }
}
