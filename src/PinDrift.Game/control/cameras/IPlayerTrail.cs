using PinDrift.Engine;

namespace PinDrift.Game.Control.Cameras;

/// <summary>The player's car as the background fade sees it: its trail colour.</summary>
public interface IPlayerTrail
{
    /// <summary>Colour of new wheel trails.</summary>
    Color CurrentTrailColor { get; set; }

    /// <summary>The car trail starts in <paramref name="color"/> and fades out to transparent.</summary>
    void UpdateCarTrailColor(Color color);
}
