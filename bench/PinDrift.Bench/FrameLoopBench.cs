/*
 * Fills a seeded headless scene with sprites and moving bodies, then hands the host's frame call
 * to FrameMeter. A quarter of the sprites turn in Update and each ball is steered in FixedUpdate,
 * so transforms and velocities keep changing while frames are timed. Everything is created before
 * measuring, which keeps set-up cost out of the result.
 */
using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Bench;

/// <summary>The headless frame loop with 2,000 active sprite objects and 100 moving physics bodies.</summary>
internal static class FrameLoopBench
{
    private sealed class Spinner : Behaviour
    {
        protected internal override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    private sealed class Steer : Behaviour
    {
        private Rigidbody2D? body;

        protected internal override void Start() => body = GetComponent<Rigidbody2D>();

        protected internal override void FixedUpdate()
        {
            var v = body!.Velocity;
            // Adds a hundredth of the velocity at right angles to it, bending the path left: (4,
            // 0) becomes (4, 0.04).
            body.Velocity = v + new Vector2(-v.Y, v.X) * 0.01f;
        }
    }

    public static FrameMeter.Result Run()
    {
        // The fixed seed makes the scattered positions and starting velocities repeat from run to
        // run.
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed: 7));
        var host = new GameHost(runtime, new HeadlessPlatform());
        runtime.Rendering.SortingLayers.Define("Background", "Road", "Car");

        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().OrthographicSize = 20f;

        var sprite = BuiltInSprites.SoftDot;
        for (int i = 0; i < 2000; i++)
        {
            var sceneObject = new SceneObject($"sprite{i}");
            sceneObject.Transform.LocalPosition = new Vector3(Rng.Range(-15f, 15f), Rng.Range(-25f, 25f), 0);
            var renderer = sceneObject.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = i % 2 == 0 ? "Road" : "Background";
            renderer.SortingOrder = i % 7;
            // Indices 0, 4, 8 and so on give 500 spinners, all on the Road layer because their
            // indices are even.
            if (i % 4 == 0) sceneObject.AddComponent<Spinner>();
        }

        var arena = new SceneObject("arena").AddComponent<EdgeCollider2D>();
        // The fifth point repeats the first to close the outline; the balls start at least one
        // unit inside it.
        arena.Points = [new(-15, -25), new(15, -25), new(15, 25), new(-15, 25), new(-15, -25)];
        for (int i = 0; i < 100; i++)
        {
            var ball = new SceneObject($"body{i}");
            ball.Transform.LocalPosition = new Vector3(Rng.Range(-14f, 14f), Rng.Range(-24f, 24f), 0);
            var body = ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
            body.Velocity = Rng.InsideUnitCircle() * 4f;
            ball.AddComponent<Steer>();
            ball.AddComponent<SpriteRenderer>().Sprite = sprite;
        }

        return FrameMeter.Measure("frame loop, 2,000 sprites + 100 bodies", warmup: 600, samples: 3000, host.RunFrame);
    }
}
