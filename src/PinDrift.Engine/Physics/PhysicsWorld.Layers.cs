using nkast.Aether.Physics2D.Dynamics;

namespace PinDrift.Engine;

/// <summary>
/// Which layers meet. Every layer meets every layer until told otherwise. An object's layer becomes its
/// fixtures' Aether category bit and the matrix row the categories it collides with; a layer that
/// changes at run time (a car moving onto the overpass) is picked up before the next step.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    private readonly int[] collisionMatrix = new int[LayerRegistry.Count];

    internal int MatrixVersion { get; private set; }

    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayerIndex(layerA, nameof(layerA));
        CheckLayerIndex(layerB, nameof(layerB));
        SetBit(layerA, layerB, collide);
        SetBit(layerB, layerA, collide);
        MatrixVersion++;
    }

    /// <summary>The same by layer name, as defined in the runtime's <see cref="LayerRegistry"/>.</summary>
    public void SetLayerCollision(string layerA, string layerB, bool collide) =>
        SetLayerCollision(LayerIndex(layerA, nameof(layerA)), LayerIndex(layerB, nameof(layerB)), collide);

    public bool GetLayerCollision(int layerA, int layerB)
    {
        CheckLayerIndex(layerA, nameof(layerA));
        CheckLayerIndex(layerB, nameof(layerB));
        return (collisionMatrix[layerA] & (1 << layerB)) != 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayerIndex(layer, nameof(layer));
        return collisionMatrix[layer];
    }

    internal static Category CategoryOf(int layer) => (Category)(1 << layer);

    internal Category CollidesWithOf(int layer) => (Category)collisionMatrix[layer];

    internal static void CheckLayer(int layer, Collider2D collider)
    {
        if ((uint)layer >= LayerRegistry.Count)
            throw new InvalidOperationException($"'{collider.SceneObject.Name}' is on layer {layer}; layers are numbered 0 to 31.");
    }

    private void SetBit(int row, int layer, bool on)
    {
        if (on) collisionMatrix[row] |= 1 << layer;
        else collisionMatrix[row] &= ~(1 << layer);
    }

    private int LayerIndex(string name, string parameter)
    {
        int index = runtime.Layers.NameToLayer(name);
        if (index < 0) throw new ArgumentException($"No layer named '{name}' is defined.", parameter);
        return index;
    }

    private static void CheckLayerIndex(int layer, string parameter)
    {
        if ((uint)layer >= LayerRegistry.Count)
            throw new ArgumentOutOfRangeException(parameter, layer, "Layers are numbered 0 to 31.");
    }
}
