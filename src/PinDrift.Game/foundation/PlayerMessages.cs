namespace PinDrift.Game.Foundation;

/// <summary>
/// Short messages for the player ("Not enough money!") from any part of the game; the message toast
/// shows them while one exists, and they are lost while none does.
/// </summary>
public static class PlayerMessages
{
    public static event Action<string>? Shown;

    public static void Show(string text) => Shown?.Invoke(text);
}
