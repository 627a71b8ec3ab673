namespace PinDrift.Game.Session;

/// <summary>
/// The hint panels of the first-run tutorial, as the car's tutorial sequence shows them. The session
/// manager holds the scene's panels; while it holds none the tutorial runs without hints.
/// </summary>
public interface ITutorialHints
{
    void ShowTapAndHold();

    void ShowHold();

    void ShowRelease();

    /// <summary>Fades out whichever hint is shown.</summary>
    void Hide();
}
