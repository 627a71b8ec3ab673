using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Start;

/// <summary>
/// Lays the start overlay out for the mode, switched on the overlay too: before a race the field stands
/// on the grid with its names, so the title band is cut down to the title (the best score is a solo
/// one, how to play is known by then) and the names ahead of the player's car stay in view.
/// </summary>
public sealed class StartOverlayLayout : GameBehaviour
{
    public RectTransform? Band { get; set; }
    public RectTransform? Rule { get; set; }
    public SceneObject? SoloOnly { get; set; }

    /// <summary>The band's centre and height, and the rule's place, from the top: solo, then race.</summary>
    public Vector3 soloBand, raceBand;

    private bool? laidOutForRace;

    protected override void OnEnable() => LayOut();

    protected override void Update() => LayOut();

    private void LayOut()
    {
        bool race = RacingManager.Instance is { IsMultiplayer: true };
        if (laidOutForRace == race) return;
        laidOutForRace = race;
        var shape = race ? raceBand : soloBand;
        if (Band is { } b)
        {
            b.AnchoredPosition = new Vector2(0f, shape.X);
            b.SizeDelta = new Vector2(0f, shape.Y);
        }
        if (Rule is { } r) r.AnchoredPosition = new Vector2(0f, shape.Z);
        SoloOnly?.SetActive(!race);
    }
}
