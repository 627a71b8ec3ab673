namespace PinDrift.Game.Control.AI;

/// <summary>The states of a computer driver that follows the road's guides.</summary>
public enum AIStates
{
    /// <summary>Let go; after the cooldown since the last release, waiting for a fling guide.</summary>
    Driving = 0,

    /// <summary>A fling guide was felt; waiting out the press delay.</summary>
    Flinging = 1,

    /// <summary>Holding, until a release guide is felt.</summary>
    Drifting = 2,

    /// <summary>A release guide was felt; still holding through the release delay.</summary>
    Releasing = 3,
}
