/*
 * Lets derived scene components reach sibling components without repeating the engine lookup: each
 * property hands its private field by reference to Companion, which fills it on first use.
 */
using PinDrift.Engine;

namespace PinDrift.Game.Foundation;

#pragma warning disable IDE1006 // The companion accessors keep the lower-case names scene code knows them by.

public abstract partial class GameBehaviour
{
    private Rigidbody2D? cachedRigidbody2D;
    private SpriteRenderer? cachedSpriteRenderer;
    private TrailRenderer? cachedTrailRenderer;
    private ParticleEmitter? cachedParticleSystem;

    public Rigidbody2D? Rigidbody2D => Companion(ref cachedRigidbody2D);

    public SpriteRenderer? SpriteRenderer => Companion(ref cachedSpriteRenderer);

    public TrailRenderer? TrailRenderer => Companion(ref cachedTrailRenderer);

    public ParticleEmitter? ParticleSystem => Companion(ref cachedParticleSystem);

    /// <summary>The cached component of this object, looked up again while missing or destroyed.</summary>
    private TCompanion? Companion<TCompanion>(ref TCompanion? cache) where TCompanion : Component
    {
        // The null test must come first, since IsDestroyed is read on the cached object. A
        // destroyed component is still a non-null reference, so without the second test it would
        // be returned.
        if (cache is null || cache.IsDestroyed) cache = GetComponent<TCompanion>();
        return cache;
    }
}
