namespace PinDrift.Engine;

/// <summary>
/// The sound output a platform provides (see docs/backend.md). The engine's <see cref="AudioWorld"/>
/// keeps every source's state itself and tells the device only what changes, by voice number: a voice
/// is one playing of one clip, started once and stopped once. A device without sound hardware accepts
/// every call and plays nothing.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether anything can be heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> on a new voice at <paramref name="volume"/> (0 to 1); a looping voice repeats without a gap until stopped.</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    /// <summary>Stops a voice; a voice that already ended is ignored.</summary>
    void Stop(int voice);

    /// <summary>Once a frame, after the engine's audio was brought up to date (feeds streams).</summary>
    void Update();
}
