namespace PinDrift.Game.Road;

/// <summary>
/// The measures every road piece is built to, in local units of an unscaled piece. The width is chosen
/// so that the perfect band (base radius ± the perfect threshold) and a car released inside the perfect
/// zone stay clear of the walls, and so that the outer lanes of a race grid fit with a car's
/// half-width to spare (docs/architecture.md, "Road geometry").
/// </summary>
public static class RoadGeometry
{
    /// <summary>Distance between the two walls.</summary>
    public const float RoadWidth = 3.5f;

    public const float HalfWidth = RoadWidth / 2f;

    /// <summary>Length of a straight, a scaler and a finish piece.</summary>
    public const float StraightLength = 4.4f;

    /// <summary>Base radius of a quarter turn.</summary>
    public const float TurnRadius = 4.575f;

    /// <summary>Base radius of a half-circle turn.</summary>
    public const float FullTurnRadius = 3.305f;

    /// <summary>Base radius of the back turn's loop.</summary>
    public const float BackTurnRadius = 3.305f;

    /// <summary>Length of the back turn's entry straight; its loop's centre sits this far ahead.</summary>
    public const float BackTurnEntryLength = 5.43f;

    /// <summary>How far the back turn's loop swings, in degrees.</summary>
    public const float BackTurnSweep = 270f;

    /// <summary>Local x (unmirrored) at which the back turn's exit straight ends, past the entry's far wall.</summary>
    public const float BackTurnExitEndX = -3.305f;

    /// <summary>The scale of every piece laid after the road has been shrunk.</summary>
    public const float ShrunkScale = 0.75f;

    /// <summary>The footprint of a car's collider.</summary>
    public const float CarWidth = 0.45f;

    public const float CarLength = 0.8f;

    /// <summary>Distance of a race grid's outer lanes from the centre line.</summary>
    public const float RaceLaneOffset = 1.25f;

    /// <summary>Depth of the entry trigger along the road, from the piece's start.</summary>
    public const float EntryTriggerDepth = 0.35f;

    /// <summary>Where the first piece of a road is placed.</summary>
    public const float FirstPieceY = -8.5f;
}
