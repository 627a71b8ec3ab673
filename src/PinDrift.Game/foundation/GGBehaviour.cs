using PinDrift.Engine;

namespace GarnixGames;

/// <summary>
/// Base of the framework's scene components: cached accessors for the companion components of its
/// object (looked up on first read, and again while missing or destroyed) and a scale-in / scale-out
/// animation for scene events.
/// </summary>
public abstract class GGBehaviour : Behaviour
{
}
