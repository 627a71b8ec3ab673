namespace PinDrift.Engine;

// Shell: replaced by the rendering helper.
public sealed class DrawList { }
