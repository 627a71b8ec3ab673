namespace PinDrift.Game.Foundation.Sounds;

/// <summary>
/// Where play, the road, the economy and the session ask for sounds by kind, without knowing the screens'
/// sound manager above them: the scene builder tells it how to find the manager (<see cref="FindPlayer"/>),
/// and with none found a request does nothing.
/// </summary>
public static class SoundRequests
{
    /// <summary>Finds the player of the loaded scenes, or none; read at every request, as a scene manager is.</summary>
    public static Func<ISoundPlayer?>? FindPlayer { get; set; }

    public static void PlaySound(AudioTypes sound) => FindPlayer?.Invoke()?.PlaySound(sound);

    public static void PlayTireScreech(float transitionTime) => FindPlayer?.Invoke()?.PlayTireScreech(transitionTime);

    public static void StopTireScreech(float transitionTime) => FindPlayer?.Invoke()?.StopTireScreech(transitionTime);

    public static void PlayLightningShock(float transitionTime) => FindPlayer?.Invoke()?.PlayLightningShock(transitionTime);

    public static void StopLightningShock(float transitionTime) => FindPlayer?.Invoke()?.StopLightningShock(transitionTime);
}
