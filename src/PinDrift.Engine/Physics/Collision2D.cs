namespace PinDrift.Engine;

// Shell: replaced by the physics helper.
public sealed class Collision2D { }
