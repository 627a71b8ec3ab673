namespace PinDrift.Engine;

/// <summary>How a <see cref="RatioFitter"/> fits its camera to a screen narrower than the reference aspect.</summary>
public enum AdjustMethod
{
    /// <summary>Draw into a band of the reference aspect across the middle of the screen, bars above and below.</summary>
    Rect = 0,

    /// <summary>Show more height, keeping the reference width in view.</summary>
    Scale = 1,
}
