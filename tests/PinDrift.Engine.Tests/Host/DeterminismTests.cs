using System.Numerics;
using System.Security.Cryptography;
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Host;

/// <summary>
/// A seeded scene of bodies that bounce off walls and each other, steered by random nudges. The hash
/// of every pose after 600 frames is recorded: any change to the engine's stepping, the physics
/// sync or the generator shows here first.
/// </summary>
public class DeterminismTests
{
    // Recorded from this scene; change it only with a deliberate change of behaviour.
    private const string RecordedHash = "F9D415AF004871D4";

    private sealed class Wanderer : Behaviour
    {
        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>()!;
            if (Rng.Value < 0.05f) body.Velocity += Rng.InsideUnitCircle() * 2f;
            body.AngularVelocity = body.Velocity.X * 20f;
        }
    }

    private static string RunSeededScene(int seed)
    {
        var engine = new EngineFixture(seed);
        BuildArena();
        for (int i = 0; i < 24; i++)
        {
            var ball = new SceneObject($"ball{i}");
            ball.Transform.LocalPosition = new Vector3(Rng.Range(-4f, 4f), Rng.Range(-7f, 7f), 0);
            var body = ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
            body.Velocity = Rng.InsideUnitCircle() * 5f;
            ball.AddComponent<Wanderer>();
        }
        engine.RunFrames(600);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> buffer = stackalloc byte[12];
        foreach (var root in engine.Runtime.Scenes.ActiveScene.RootObjects)
        {
            var t = root.Transform;
            BitConverter.TryWriteBytes(buffer[0..4], t.Position.X);
            BitConverter.TryWriteBytes(buffer[4..8], t.Position.Y);
            BitConverter.TryWriteBytes(buffer[8..12], t.Rotation);
            hash.AppendData(buffer);
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..16];
    }

    private static void BuildArena()
    {
        var walls = new SceneObject("walls");
        var edge = walls.AddComponent<EdgeCollider2D>();
        edge.Points = [new(-5, -8), new(5, -8), new(5, 8), new(-5, 8), new(-5, -8)];
    }

    [Fact]
    public void SameSeedGivesTheSamePosesEveryRun()
    {
        string first = RunSeededScene(42);
        Assert.Equal(first, RunSeededScene(42));
        Assert.NotEqual(first, RunSeededScene(43));
        Assert.Equal(RecordedHash, first);
    }
}
