namespace PinDrift.Game.Session;

/// <summary>
/// The second chance offered at the end of a solo run that crashed out. The solo end screen runs the
/// offer before its results; an accepted offer revives the car with one heart through
/// <see cref="GameManager.ResumeGame"/>. Until a scene has one, runs end without an offer.
/// </summary>
public interface IContinueOffer
{
    /// <summary>The lowest score that earns an offer.</summary>
    int MinimumScore { get; }

    /// <summary>Shows the offer; <paramref name="decided"/> gets whether the player continues.</summary>
    void BeginOffer(Action<bool> decided);
}
