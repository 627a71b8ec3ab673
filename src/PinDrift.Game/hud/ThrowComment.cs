namespace PinDrift.Game.Hud;

/// <summary>The comments that can be thrown across the screen; <see cref="Normal"/> throws none.</summary>
public enum ThrowComment
{
    Normal = 0,
    Good = 1,
    Great = 2,
    Perfect = 3,
}
