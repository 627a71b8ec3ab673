using PinDrift.Engine;

namespace PinDrift.Game.Goals;

/// <summary>
/// The goals' own generator, seeded from the runtime's seed: quest draws, chests and car rewards stay
/// reproducible for a seed without taking draws from play's generator, so a seeded run plays the same
/// whatever the goals drew.
/// </summary>
public static class GoalRandom
{
    private const int SEED_SALT = 0x60A15;

    private static EngineRuntime? owner;
    private static RandomSource? source;

    public static RandomSource Source
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (source is null || !ReferenceEquals(owner, runtime)) (owner, source) = (runtime, new RandomSource(runtime.Random.Seed ^ SEED_SALT));
            return source;
        }
    }
}
