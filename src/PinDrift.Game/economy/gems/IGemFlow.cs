using System.Numerics;

namespace PinDrift.Game.Economy.Gems;

/// <summary>
/// An effect that flies gem icons to the gem counter. It decides how many icons fly (at most
/// <c>maxIcons</c>) and reports each arrival with the gems that icon carries.
/// </summary>
public interface IGemFlow
{
    /// <summary>One icon has reached the counter, carrying this many gems.</summary>
    event Action<float>? OnGemReach;

    /// <summary>
    /// Flies <paramref name="total"/> gems, about <paramref name="gemsPerIcon"/> to an icon and at most
    /// <paramref name="maxIcons"/> icons, by the distorted path when <paramref name="isDistorted"/>, else
    /// by the two-step path. <paramref name="from"/> and <paramref name="to"/> are world positions of UI
    /// objects, as their <c>Transform.Position</c> reads: a root canvas maps its reference pixels onto
    /// the screen, so these are screen pixels, origin at the bottom left, y up, whichever canvas the
    /// objects lie under. The z is ignored.
    /// </summary>
    void Fly(int total, float gemsPerIcon, int maxIcons, Vector3 from, Vector3 to, bool isDistorted);
}
