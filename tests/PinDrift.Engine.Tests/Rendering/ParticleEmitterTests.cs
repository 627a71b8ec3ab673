/*
 * Checks particle emission by running a seeded engine for a set number of frames and reading the
 * live particles back. MakeEmitter gives each test the same emitter, with a rate, a burst at time
 * zero and random ranges, and the test then overrides what it needs fixed. Repeatable results rest
 * on the seed given to the engine fixture. Frames last 1/60 s, so frame counts stand for times.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The engine is made before the scene object and returned with it, since the emitter only
    /// advances when that engine runs frames.
    /// </summary>
    private static (EngineFixture Engine, ParticleEmitter Emitter) MakeEmitter(int seed)
    {
        var engine = new EngineFixture(seed);
        var emitter = new SceneObject("sparks").AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 30f;
        emitter.Bursts.Add(new ParticleBurst(0f, 5));
        emitter.StartLifetime = new FloatRange(0.5f, 1.5f);
        emitter.StartSpeed = new FloatRange(1f, 3f);
        emitter.StartColor = new ColorRange(Color.Red, Color.Yellow);
        emitter.Damping = 0.5f;
        return (engine, emitter);
    }

    private static List<Particle> RunAndRead(int seed, int frames)
    {
        var (engine, emitter) = MakeEmitter(seed);
        engine.RunFrames(frames);
        return Enumerable.Range(0, emitter.ParticleCount).Select(emitter.GetParticle).ToList();
    }

    [Fact]
    public void SameSeedEmitsTheSameParticles()
    {
        var first = RunAndRead(seed: 7, frames: 45);
        var second = RunAndRead(seed: 7, frames: 45);
        var other = RunAndRead(seed: 8, frames: 45);

        Assert.NotEmpty(first);
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void BurstRateAndLifetimeDecideTheCount()
    {
        var (engine, emitter) = MakeEmitter(seed: 1);
        // Ten seconds outlasts the whole run, so no particle dies and the count equals the number
        // emitted.
        emitter.StartLifetime = 10f;
        engine.RunFrames(1);
        Assert.Equal(5, emitter.ParticleCount);

        engine.RunFrames(59); // one second: 30 from the rate, the burst again at the start of the second cycle
        Assert.InRange(emitter.ParticleCount, 5 + 29, 5 + 31 + 5);

        emitter.Stop();
        int stopped = emitter.ParticleCount;
        engine.RunFrames(10);
        Assert.Equal(stopped, emitter.ParticleCount);
        Assert.True(emitter.IsAlive);

        emitter.Clear();
        Assert.False(emitter.IsAlive);
        // Emit works on a stopped emitter: Stop ends only the rate and the bursts.
        emitter.Emit(3);
        Assert.Equal(3, emitter.ParticleCount);
    }

    [Fact]
    public void PoolCapsTheParticlesAndDeadOnesAreReused()
    {
        var (engine, emitter) = MakeEmitter(seed: 3);
        emitter.MaxParticles = 8;
        emitter.StartLifetime = 0.1f;
        // Asks for more than the pool holds: 8 of the 20 are made and the rest are dropped.
        emitter.Emit(20);
        Assert.Equal(8, emitter.ParticleCount);

        emitter.Stop();
        // Ten frames are about 0.167 s, longer than the 0.1 s lifetime, and the stopped emitter
        // adds none.
        engine.RunFrames(10);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void ParticlesFlyWithinTheSpreadAndSlowDown()
    {
        var (engine, emitter) = MakeEmitter(seed: 5);
        // Leaves only the fifty particles emitted by hand, with no burst or rate adding to them.
        emitter.Stop();
        emitter.SpreadAngle = 20f;
        emitter.StartLifetime = 5f;
        emitter.Transform.LocalRotation = -90f; // up points along +x
        emitter.Emit(50);
        engine.RunFrames(1);
        var speeds = new List<float>();
        for (int i = 0; i < emitter.ParticleCount; i++)
        {
            var velocity = emitter.GetParticle(i).Velocity;
            // A spread of 20 degrees means up to 10 on either side of the direction; the extra
            // 0.01 absorbs float error.
            Assert.True(MathF.Abs(MathF.Atan2(velocity.Y, velocity.X)) <= 10.01f * MathF.PI / 180f);
            speeds.Add(velocity.Length());
        }
        engine.RunFrames(60);
        // Compares with the fastest speed of the first frame, not with each particle's own earlier
        // speed.
        for (int i = 0; i < emitter.ParticleCount; i++) Assert.True(emitter.GetParticle(i).Velocity.Length() < speeds.Max());
        Assert.All(engine.Platform.LastDrawList!.Sprites.ToArray(), s => Assert.Equal(BuiltInSprites.SoftDot.Id, s.SpriteId));
    }
}
