using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Scenes;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.UI.Effects;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Bench;

/// <summary>The reward effects: a sound request on a pooled emitter, and the HUD's gem counter flying 50-sprite bursts.</summary>
internal static class EffectsBench
{
    /// <summary>One request and one frame per step, with emitters coming back as their clips end: the pool settles at its high-water mark.</summary>
    public static FrameMeter.Result RunSoundRequest()
    {
        var (host, platform) = Host();
        var scene = host.Runtime.Scenes.ActiveScene;
        var pooler = new SceneObject("ObjectPooler", scene).AddComponent<ObjectPooler>();
        SoundManagerBuilder.Build(scene, pooler);
        platform.Audio.Records = false;
        host.RunFrame();
        var kinds = new[] { AudioTypes.Tick, AudioTypes.GemCollect, AudioTypes.MenuButtonDown, AudioTypes.RopeFling };
        int step = 0;
        return FrameMeter.Measure("sound request (one a frame, the frame included)", warmup: 1200, samples: 6000, () =>
        {
            SoundManager.PlaySound(kinds[step++ % kinds.Length]);
            host.RunFrame();
        });
    }

    /// <summary>The HUD with its gem counter and the sound manager; a burst of 50 sprites is flown every 1.5 s, each style in turn.</summary>
    public static FrameMeter.Result RunGemBurst() => RunHud(bursts: true);

    /// <summary>The same HUD with nothing flying: what the bursts add is the difference.</summary>
    public static FrameMeter.Result RunIdleHud() => RunHud(bursts: false);

    private static FrameMeter.Result RunHud(bool bursts)
    {
        var (host, platform) = Host();
        var runtime = host.Runtime;
        runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        var scene = runtime.Scenes.ActiveScene;
        PlayerProfile.Open(new ProfileDefaults(0, 0f));
        var hud = HudBuilder.Build(scene);
        // As in the game scene: every landing gem asks for its sound on a pooled emitter.
        SoundManagerBuilder.Build(scene, new SceneObject("ObjectPooler", scene).AddComponent<ObjectPooler>());
        platform.Audio.Records = false;
        host.RunFrame();
        var flow = hud.SceneObject.GetComponentInChildren<GemFlowHandler>(includeInactive: true)!;
        var from = new Vector3(runtime.Screen.Width * 0.5f, runtime.Screen.Height * 0.3f, 0f);
        var to = new Vector3(runtime.Screen.Width * 0.9f, runtime.Screen.Height * 0.95f, 0f);
        int frame = 0;
        return FrameMeter.Measure(bursts ? "HUD frame with 50-sprite gem bursts in flight" : "HUD frame, nothing flying", warmup: 900, samples: 3600, () =>
        {
            if (bursts && frame % 90 == 0) flow.Fly(500, 10f, 50, from, to, isDistorted: frame / 90 % 2 == 0);
            frame++;
            host.RunFrame();
        });
    }

    private static (GameHost Host, HeadlessPlatform Platform) Host()
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed: 5));
        var platform = new HeadlessPlatform();
        return (new GameHost(runtime, platform), platform);
    }
}
