using GarnixGames.Control;
using GarnixGames.Road;
using PinDrift.Engine;

namespace GarnixGames.Session;

/// <summary>
/// Starts the run: at the first touch the start line lights up and play begins. A run that plays
/// itself begins at once.
/// </summary>
public sealed class RunStarter : GGBehaviour
{
    public StartLine? startLine;

    /// <summary>Begin without waiting for a touch.</summary>
    public bool startAtOnce;

    private bool started;

    protected override void Update()
    {
        if (started || (!startAtOnce && !InputManager.ScreenTouchDown)) return;
        if (GameManager.Instance is not { } game) return;
        started = true;
        startLine?.ShowElements();
        game.StartGame();
    }
}
