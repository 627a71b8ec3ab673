using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Sound through raylib. A one-shot voice plays an alias of its clip's sound (aliases share the samples
/// and are reused once stopped), so one clip can sound several times at once; a looping voice is a
/// stream fed from the clip's samples round and round, so the loop has no gap. Without a sound device
/// (no /dev/snd, or raylib cannot open one) it logs one line and accepts every call silently.
/// </summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, Sound> clipSounds = new();
    private readonly Dictionary<int, Stack<Sound>> freeAliases = new();
    private readonly Dictionary<int, (int ClipId, Sound Alias)> oneShots = new();
    private readonly Dictionary<int, LoopStream> loops = new();
    private bool closed;

    private RaylibAudio(bool available) => IsAvailable = available;

    public bool IsAvailable { get; }

    /// <summary>Opens the default sound device, or gives a silent device when there is none.</summary>
    public static RaylibAudio Open()
    {
        // Opening ALSA without a card prints a page of errors; the missing device node says as much.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            Log.Info("[Audio] No sound device found (/dev/snd is missing): the game runs silent.");
            return new RaylibAudio(false);
        }
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            SetAudioStreamBufferSizeDefault(LoopStream.CHUNK_FRAMES);
            return new RaylibAudio(true);
        }
        Log.Info("[Audio] The sound device could not be opened: the game runs silent.");
        return new RaylibAudio(false);
    }

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!IsAvailable) return;
        if (loop)
        {
            var stream = new LoopStream(clip, volume);
            loops[voice] = stream;
            return;
        }
        var alias = TakeAlias(clip);
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        oneShots[voice] = (clip.Id, alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (oneShots.TryGetValue(voice, out var shot)) SetSoundVolume(shot.Alias, volume);
        else if (loops.TryGetValue(voice, out var stream)) stream.SetVolume(volume);
    }

    public void Stop(int voice)
    {
        if (oneShots.Remove(voice, out var shot))
        {
            StopSound(shot.Alias);
            freeAliases[shot.ClipId].Push(shot.Alias);
        }
        else if (loops.Remove(voice, out var stream)) stream.Dispose();
    }

    public void Update()
    {
        foreach (var stream in loops.Values) stream.Feed();
    }

    public void Dispose()
    {
        if (closed || !IsAvailable) return;
        closed = true;
        foreach (var stream in loops.Values) stream.Dispose();
        foreach (var (_, alias) in oneShots.Values) UnloadSoundAlias(alias);
        foreach (var stack in freeAliases.Values)
            foreach (var alias in stack) UnloadSoundAlias(alias);
        foreach (var sound in clipSounds.Values) UnloadSound(sound);
        CloseAudioDevice();
    }

    private Sound TakeAlias(AudioClip clip)
    {
        if (!freeAliases.TryGetValue(clip.Id, out var free)) freeAliases[clip.Id] = free = new Stack<Sound>();
        if (free.Count > 0) return free.Pop();
        if (!clipSounds.TryGetValue(clip.Id, out var sound))
        {
            var wave = LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
            sound = LoadSoundFromWave(wave);
            UnloadWave(wave);
            clipSounds[clip.Id] = sound;
        }
        return LoadSoundAlias(sound);
    }
}
