/*
 * Gives scene components quick access to the physics body, sprite, trail and particle components
 * on their own object, each property passing its own backing field by reference to one shared
 * lookup.
 */
using PinDrift.Engine;

namespace GarnixGames;

#pragma warning disable IDE1006 // The companion accessors keep the lower-case names scene code knows them by.

public abstract partial class GGBehaviour
{
    private Rigidbody2D? cachedRigidbody2D;
    private SpriteRenderer? cachedSpriteRenderer;
    private TrailRenderer? cachedTrailRenderer;
    private ParticleEmitter? cachedParticleSystem;

    public Rigidbody2D? rigidbody2D => Companion(ref cachedRigidbody2D);

    public SpriteRenderer? spriteRenderer => Companion(ref cachedSpriteRenderer);

    public TrailRenderer? trailRenderer => Companion(ref cachedTrailRenderer);

    public ParticleEmitter? particleSystem => Companion(ref cachedParticleSystem);

    /// <summary>The cached component of this object, looked up again while missing or destroyed.</summary>
    private TCompanion? Companion<TCompanion>(ref TCompanion? cache) where TCompanion : Component
    {
        // A failed lookup leaves the field null, so the next read searches again and finds a
        // component added later; an absent one costs a search per read.
        if (cache is null || cache.IsDestroyed) cache = GetComponent<TCompanion>();
        return cache;
    }
}
