using PinDrift.Game.Cars;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Hud.Race;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud.Race;

using Car = PinDrift.Game.Cars.Car;

/// <summary>A seeded race scene of eight cars with the race screens built over it, one frame in, before the start.</summary>
internal sealed class RaceHudFixture
{
    /// <param name="remote">Remote texts delivered before the screens start; with them the player's profile is placed too, so that payouts land.</param>
    public RaceHudFixture(int seed = 7, IReadOnlyDictionary<string, string>? remote = null)
    {
        RaceHudFeed? feed = null;
        // Built with the scene, before the pool's start, as the game scene builds it.
        Race = new RaceSceneFixture(seed, beforeStart: factory =>
        {
            if (remote is not null)
            {
                User = PinDrift.Game.Economy.Profile.PlayerProfile.Open(PinDrift.Game.Economy.Profile.ProfileDefaults.Fresh);
                new PinDrift.Engine.SceneObject("Remote Config").AddComponent<PinDrift.Game.Remote.RemoteController>().LoadRemoteConfigData(remote);
            }
            feed = RaceHudBuilder.Build(factory.SceneObject.Scene!, ObjectPooler.Instance!);
        });
        Feed = feed!;
    }

    /// <summary>The player's profile, when the fixture was given remote texts.</summary>
    public PinDrift.Game.Economy.Profile.PlayerProfile? User { get; private set; }

    public RaceSceneFixture Race { get; }
    public RaceHudFeed Feed { get; }

    public RacingPanelHandler Panel => Feed.RacingPanel!;
    public EndRaceScript EndScreen => Feed.EndRaceScreen!;
    public RaceCompletedPanelHandler Completed => EndScreen.RaceCompletedPanel!;
    public RaceFailedPanelHandler Failed => EndScreen.RaceFailedPanel!;

    public IReadOnlyList<Car> Cars => Race.Factory.CarList;

    /// <summary>Play counts as started, so that rankings are taken, without any car moving.</summary>
    public void MarkStarted() => Race.Game.IsStarted = true;

    /// <summary>
    /// Gives the cars racing stats that rank them in <paramref name="order"/> (indices into the car
    /// list, leader first), and has the factory rank them as a trigger would.
    /// </summary>
    public void RankAs(params int[] order)
    {
        for (int place = 0; place < order.Length; place++)
            Cars[order[place]].RacingStats = new RacingStatDetails(100 - place, RacingStatDetails.PieceEntered, 1000f);
        Race.Factory.UpdateRacingStats();
    }

    public int PlayerIndex => Race.Factory.CarList.IndexOf(Race.Car);

    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++) Race.Frame();
    }
}
