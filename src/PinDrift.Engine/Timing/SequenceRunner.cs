namespace PinDrift.Engine;

public sealed class SequenceRunner
{
    internal Sequence Start(Behaviour owner, IEnumerator<object?> routine) { _ = owner; _ = routine; return new Sequence(); }
    internal void Stop(Sequence sequence) { _ = sequence; }
    internal void StopAll(Behaviour owner) { _ = owner; }
    internal void Tick(float scaled, float unscaled) { _ = scaled; _ = unscaled; }
}
