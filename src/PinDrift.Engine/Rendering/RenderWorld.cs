namespace PinDrift.Engine;

// Shell: replaced by the rendering helper.
public sealed class RenderWorld
{
    internal void Collect(DrawList drawList, int width, int height) { _ = drawList; _ = width; _ = height; }
}
