namespace PinDrift.Engine;

public sealed class TweenRunner
{
    internal void Tick(float scaled, float unscaled) { _ = scaled; _ = unscaled; }
}
