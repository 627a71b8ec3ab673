namespace PinDrift.Game.Road;

/// <summary>Rides on the new-best state of a <see cref="HighScoreAnimator"/>: once the state is left, the animated object goes off.</summary>
public sealed class NewBestAnimationBehaviour
{
    public void OnStateExit(HighScoreAnimator animator) => animator.SceneObject.SetActive(false);
}
