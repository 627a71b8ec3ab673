using PinDrift.Engine;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Control.AI;

/// <summary>
/// A driver driving a stand-in car whose guide touches the test sets, one call of <c>Drive</c> per
/// headless frame of 1/60 s, with the hold flag of every frame kept.
/// </summary>
internal sealed class GuideFeel : IDrivenCar
{
    private readonly EngineFixture engine;
    private readonly Probe probe;

    public GuideFeel(BaseControlInput driver, int seed = 1)
    {
        engine = new EngineFixture(seed);
        probe = new SceneObject("Driver").AddComponent<Probe>();
        probe.Driver = driver;
        probe.Car = this;
    }

    public bool FlingGuide { get; set; }
    public bool EarlyReleaseGuide { get; set; }
    public bool ReleaseGuide { get; set; }

    /// <summary>The hold flag after each frame so far.</summary>
    public List<bool> Held => probe.Held;

    public bool Holding => probe.Held.Count > 0 && probe.Held[^1];

    public bool DetectAIFlingGuide() => FlingGuide;
    public bool DetectAIReleaseGuide() => ReleaseGuide;
    public bool DetectAIEarlyReleaseGuide() => EarlyReleaseGuide || ReleaseGuide;

    public void Frames(int count) => engine.RunFrames(count);

    /// <summary>Frames until the hold flag reads <paramref name="holding"/>, counting the frame it changed in; -1 if it never did.</summary>
    public int FramesUntil(bool holding, int maxFrames = 600)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            engine.RunFrames(1);
            if (Holding == holding) return i;
        }
        return -1;
    }

    private sealed class Probe : Behaviour
    {
        public BaseControlInput Driver = null!;
        public IDrivenCar Car = null!;
        public readonly List<bool> Held = new();

        protected override void Update()
        {
            Driver.Drive(Car);
            Held.Add(Driver.IsFlinging);
        }
    }
}
