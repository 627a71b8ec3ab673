namespace PinDrift.Engine;

// Shell: replaced by the physics helper.
public abstract class Collider2D : Component { }
