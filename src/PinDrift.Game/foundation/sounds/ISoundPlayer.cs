namespace PinDrift.Game.Foundation.Sounds;

/// <summary>What plays the game's sounds: the scene's sound manager, which answers <see cref="SoundRequests"/>.</summary>
public interface ISoundPlayer
{
    void PlaySound(AudioTypes sound);

    void PlayTireScreech(float transitionTime);

    void StopTireScreech(float transitionTime);

    void PlayLightningShock(float transitionTime);

    void StopLightningShock(float transitionTime);
}
