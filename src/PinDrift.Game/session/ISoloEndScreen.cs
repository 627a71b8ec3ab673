namespace PinDrift.Game.Session;

/// <summary>The screen a solo run ends on: it shows the settled result and pays through it as the player chooses.</summary>
public interface ISoloEndScreen
{
    void Show(RunResult result);
}
