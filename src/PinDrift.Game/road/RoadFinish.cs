using PinDrift.Engine;
using PinDrift.Game.Foundation.Sounds;

namespace PinDrift.Game.Road;

/// <summary>The last piece of a race: a chequered line across the road and confetti for the player's arrival.</summary>
public sealed class RoadFinish : RoadObject
{
    public ParticleEmitter Confetti { get; set; } = null!;

    public SpriteRenderer FinishLine { get; set; } = null!;

    public override RoadTypes GetRoadType() => RoadTypes.Finish;

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        FinishLine.SortingLayerName = sortingLayer;
    }

    /// <summary>Sounds the finish and bursts the confetti; the race manager calls it when the player's car enters.</summary>
    public void PlayConfetti()
    {
        SoundRequests.PlaySound(AudioTypes.GameEnd);
        Confetti.Clear();
        Confetti.Play();
    }
}
