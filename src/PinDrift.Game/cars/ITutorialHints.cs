namespace PinDrift.Game.Cars;

/// <summary>
/// The hint panels of the first-run tutorial, as the car's tutorial sequence shows them. The car's run
/// hands over the scene's panels; while it has none the tutorial runs without hints.
/// </summary>
public interface ITutorialHints
{
    void ShowTapAndHold();

    void ShowHold();

    void ShowRelease();

    /// <summary>Fades out whichever hint is shown.</summary>
    void Hide();
}
