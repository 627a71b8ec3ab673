namespace PinDrift.Engine;

public sealed class Sequence { }
