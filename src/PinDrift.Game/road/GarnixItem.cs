using PinDrift.Engine;

namespace GarnixGames.Road;

/// <summary>
/// A gem pickup lying on the road. Pieces take it from the pool and place it; the piece gives it back
/// when it is retired, unless a car has collected it and moved it away first.
/// </summary>
public sealed class GarnixItem : PoolableObject
{
    /// <summary>Gems this pickup was worth when it was taken.</summary>
    public int collectedAmount;

    /// <summary>The gem picture.</summary>
    public SpriteRenderer gemSprite = null!;

    /// <summary>The "+n" label shown when the gem is taken.</summary>
    public TextMesh label = null!;

    protected override void Init()
    {
        collectedAmount = 0;
        gemSprite.Enabled = true;
        label.Enabled = false;
    }

    protected override void CleanUp()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        label.Enabled = false;
    }
}
