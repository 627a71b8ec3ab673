namespace PinDrift.Engine;

/// <summary>
/// Emits pooled particles in world space from its object's position: a steady rate and timed bursts
/// over cycles of <see cref="Duration"/> seconds (repeating while <see cref="Looping"/>), plus
/// <see cref="Emit"/> on demand. Each particle gets a lifetime, speed, size and colour drawn from the
/// ranges, flies off within <see cref="SpreadAngle"/> of the object's up direction, slows by
/// <see cref="Damping"/> (no gravity) and changes colour and size over its life. Draws come from the
/// runtime's random source, so a seeded run emits the same particles. The pool is fixed at
/// <see cref="MaxParticles"/>: emitting allocates nothing, and particles beyond it are not made.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private Slot[] slots = new Slot[128];
    private int liveCount;
    private float cycleTime;
    private bool cycleStarting;
    private float emissionDebt;

    /// <summary>Starts playing each time the emitter becomes active and enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles a second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public FloatRange StartLifetime { get; set; } = 1f;

    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    /// <summary>Diameter in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour from birth (0) to death (1).</summary>
    public ColorGradient ColorOverLifetime { get; set; } = new(Color.White, Color.White.WithAlpha(0f));

    /// <summary>Multiplies the start size from birth (0) to death (1).</summary>
    public LinearCurve SizeOverLifetime { get; set; } = new(1f, 1f);

    /// <summary>Fraction of its speed a particle loses per second, continuously (0 keeps the speed).</summary>
    public float Damping { get; set; }

    /// <summary>Degrees around the object's up direction that particles leave within; 360 sends them every way.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the object's position.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The image of each particle; the engine's soft dot until set.</summary>
    public Sprite Sprite { get; set; } = BuiltInSprites.SoftDot;

    public int MaxParticles
    {
        get => slots.Length;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "An emitter needs room for at least one particle.");
            if (value == slots.Length) return;
            Array.Resize(ref slots, value);
            liveCount = Math.Min(liveCount, value);
        }
    }

    public bool IsPlaying { get; private set; }

    public int ParticleCount => liveCount;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || liveCount > 0;

    public Particle GetParticle(int index)
    {
        if ((uint)index >= (uint)liveCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The emitter has {liveCount} live particles.");
        ref var s = ref slots[index];
        return new Particle(s.Position, s.Velocity, s.Size, s.Color, s.Age, s.Lifetime);
    }

    /// <summary>Starts a new cycle: bursts at time 0 fire on the next frame.</summary>
    public void Play()
    {
        IsPlaying = true;
        cycleTime = 0f;
        cycleStarting = true;
        emissionDebt = 0f;
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => liveCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        var random = SceneObject.Runtime.Random;
        var origin = Transform.Position2;
        float upDegrees = Transform.Rotation;
        for (int i = 0; i < count && liveCount < slots.Length; i++) Spawn(random, origin, upDegrees);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    private struct Slot
    {
        public System.Numerics.Vector2 Position;
        public System.Numerics.Vector2 Velocity;
        public float Size;
        public Color Color;
        public float Age;
        public float Lifetime;
    }
}
