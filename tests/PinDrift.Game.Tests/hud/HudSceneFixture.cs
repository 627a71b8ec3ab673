/*
 * Builds a scene for HUD tests in a fixed order: the solo scene first, since the HUD goes into its
 * active scene, then the badge on the HUD's canvas, then one frame.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Hud;
using PinDrift.Game.Hud.Hearts;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud;

/// <summary>A seeded solo scene with the HUD on top of it, and the solo hearts badge (the start overlay's), one frame in.</summary>
internal sealed class HudSceneFixture
{
    public HudSceneFixture(int seed = 7)
    {
        Scene = new SoloSceneFixture(seed);
        Canvas = HudBuilder.Build(Scene.Engine.Runtime.Scenes.ActiveScene);
        Badge = HealthPanelsBuilder.BuildBadge(Canvas.Transform);
        Scene.Frame();
    }

    public SoloSceneFixture Scene { get; }
    public Canvas Canvas { get; }

    /// <summary>
    /// Searches anew on each call and includes inactive objects, so a hidden banner is found too.
    /// </summary>
    public T Find<T>() where T : Component => Canvas.SceneObject.GetComponentInChildren<T>(includeInactive: true)!;

    public InGameHealthPanel Hearts => Find<InGameHealthPanel>();
    public HealthPanel Badge { get; }
    public PerfectText Banner => Find<PerfectText>();
    public TopPanel Progress => Find<TopPanel>();
    public ScoreText Distance => Find<ScoreText>();

    /// <summary>
    /// Rounds up to whole frames at 60 a second and returns the time really played: 0.51 becomes 31
    /// frames, about 0.517 seconds.
    /// </summary>
    public float Seconds(float seconds) => Seconds((int)MathF.Ceiling(seconds * 60f));

    private float Seconds(int frames)
    {
        Scene.Play(frames);
        return frames / 60f;
    }
}
