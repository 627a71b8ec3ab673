using PinDrift.Engine;
using PinDrift.Game.Ui.Sound;

namespace GarnixGames.Road;

/// <summary>The last piece of a race: a chequered line across the road and confetti for the player's arrival.</summary>
public sealed class RoadFinish : RoadObject
{
    public ParticleEmitter confetti = null!;

    public SpriteRenderer finishLine = null!;

    public override RoadTypes GetRoadType() => RoadTypes.Finish;

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        finishLine.SortingLayerName = sortingLayer;
    }

    /// <summary>Sounds the finish and bursts the confetti; the race manager calls it when the player's car enters.</summary>
    public void PlayConfetti()
    {
        SoundManager.PlaySound(AudioTypes.GameEnd);
        confetti.Clear();
        confetti.Play();
    }
}
