/*
 * Makes a new seeded runtime the current one, so that static engine calls in the test reach it,
 * and steps it frame by frame through a host that needs no window.
 */
using PinDrift.Engine;

namespace PinDrift.Game.Tests.Foundation;

/// <summary>A fresh runtime and a headless host for one test.</summary>
internal sealed class EngineFixture
{
    public EngineFixture(int seed = 1, InputTape? tape = null)
    {
        Runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed));
        Platform = new HeadlessPlatform(tape: tape);
        Host = new GameHost(Runtime, Platform);
    }

    public EngineRuntime Runtime { get; }
    public HeadlessPlatform Platform { get; }
    public GameHost Host { get; }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Host.RunFrame();
    }
}
