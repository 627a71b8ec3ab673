using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Tests.Foundation;
using PinDrift.Game.UI.Effects;

namespace PinDrift.Game.Tests.Economy.Gems;

/// <summary>
/// The HUD as the game scene builds it, over a player's stored values with a given balance, one frame
/// in; every arrival of a flying gem is recorded with the label as it reads right after.
/// </summary>
internal sealed class GemCounterFixture
{
    public GemCounterFixture(double balance = 100, int seed = 3)
    {
        Engine = new EngineFixture(seed);
        User = PlayerProfile.Open(new ProfileDefaults(balance, 0f));
        Hud = HudBuilder.Build(Engine.Runtime.Scenes.ActiveScene);
        Flow.OnGemReach += gems => Arrivals.Add((gems, Label));
        Engine.RunFrames(1);
    }

    public EngineFixture Engine { get; }
    public PlayerProfile User { get; }
    public Canvas Hud { get; }

    /// <summary>Gems of each icon that reached the counter, and the label right after it.</summary>
    public List<(float Gems, string Label)> Arrivals { get; } = new();

    public GemCounter Counter => Hud.SceneObject.GetComponentInChildren<GemCounter>(includeInactive: true)!;
    public GemFlowHandler Flow => Hud.SceneObject.GetComponentInChildren<GemFlowHandler>(includeInactive: true)!;
    public string Label => Counter.ValueText!.Content;
    public Transform Icon => Counter.GemIconTransform!;

    /// <summary>A point low in the middle of the screen, in the UI's world space (screen pixels).</summary>
    public Vector3 LowCentre => new(Engine.Runtime.Screen.Width * 0.5f, Engine.Runtime.Screen.Height * 0.3f, 0f);

    /// <summary>Plays <paramref name="seconds"/> of frames and returns the label as it read after each.</summary>
    public List<string> Play(float seconds)
    {
        var labels = new List<string>();
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            Engine.RunFrames(1);
            labels.Add(Label);
        }
        return labels;
    }
}
