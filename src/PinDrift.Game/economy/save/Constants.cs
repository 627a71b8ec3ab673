namespace PinDrift.Game.Economy.Save;

public static class Constants
{
    /// <summary>Appended to a key to name the place where its unreadable text is kept.</summary>
    public const string BROKEN_SUFFIX = ".broken";
}
