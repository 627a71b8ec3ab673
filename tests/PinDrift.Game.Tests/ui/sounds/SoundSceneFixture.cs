using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Foundation;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.Tests.UI.Sounds;

/// <summary>A headless scene with the pool and the sound manager as the game builds them, one frame in; what it asks to hear is recorded.</summary>
internal sealed class SoundSceneFixture
{
    public SoundSceneFixture(int seed = 1, SettingsStore? store = null)
    {
        Engine = new EngineFixture(seed);
        if (store is not null) Engine.Runtime.Settings = store;
        var scene = Engine.Runtime.Scenes.ActiveScene;
        Pooler = new SceneObject("ObjectPooler", scene).AddComponent<ObjectPooler>();
        Manager = SoundManagerBuilder.Build(scene, Pooler);
        Engine.RunFrames(1);
    }

    public EngineFixture Engine { get; }
    public ObjectPooler Pooler { get; }
    public SoundManager Manager { get; }
    public RecordingAudioDevice Device => Engine.Platform.Audio;

    public int EmitterCount => Pooler.GetList(nameof(SoundObject))!.Count;

    public int EmittersOut => Pooler.GetList(nameof(SoundObject))!.Count(emitter => emitter.SceneObject.ActiveSelf);

    /// <summary>The kinds of the one-shot starts recorded, in order.</summary>
    public List<AudioTypes> Requested() => RequestedIn(Manager, Device);

    public static List<AudioTypes> RequestedIn(SoundManager manager, RecordingAudioDevice device) =>
        device.Plays.Where(play => !play.Loop).Select(play => (AudioTypes)Array.IndexOf(manager.Clips, play.Clip)).ToList();

    /// <summary>Voices playing that loop.</summary>
    public List<int> LoopVoices() => Device.Plays.Where(play => play.Loop).Select(play => play.Voice).Intersect(Device.PlayingVoices).ToList();

    public void Seconds(float seconds) => Engine.RunFrames((int)MathF.Round(seconds * 60f));
}
