/*
 * Steps the engine frame by frame and watches when AdsManager asks its provider for a rewarded
 * advert and when it reports one ready. Place wires the manager to a house provider whose Mode
 * decides whether loads succeed, and a test may change that mode midway. Waits are measured in
 * frames, 60 to the second, so the retry schedule shows up as gaps between frame numbers.
 */
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Ads;

/// <summary>The advert front end over the house provider, and over a provider that answers at once.</summary>
public sealed class AdsManagerTests
{
    private static (EngineFixture Engine, AdsManager Ads, HouseAdProvider Provider) Place(HouseAdMode mode)
    {
        var engine = new EngineFixture();
        var provider = new SceneObject("house").AddComponent(new HouseAdProvider { Mode = mode });
        var ads = new SceneObject("ads").AddComponent(new AdsManager { Provider = provider });
        return (engine, ads, provider);
    }

    [Fact]
    public void Failed_loads_are_retried_at_once_after_one_second_then_every_two_and_a_fill_resets_the_schedule()
    {
        var (engine, ads, provider) = Place(HouseAdMode.FailLoad);
        var requests = new List<long>();
        int seen = 0;
        // Eight seconds leave room for at least four gaps: about 1, 60, 120 and 120 frames.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            engine.Host.RunFrame();
            if (ads.LoadRequests > seen)
            {
                seen = ads.LoadRequests;
                requests.Add(engine.Runtime.Time.FrameCount);
            }
        }
        // The first load, a retry at once after its failure (a frame later), then 1 s, then 2 s apart.
        var gaps = requests.Zip(requests.Skip(1), (a, b) => b - a).ToArray();
        Assert.True(gaps.Length >= 4, string.Join(",", gaps));
        Assert.InRange(gaps[0], 1, 3);
        // The few spare frames allow for the provider's answer, since a wait starts only when the
        // failure is reported.
        Assert.InRange(gaps[1], 60, 63);
        Assert.All(gaps.Skip(2), gap => Assert.InRange(gap, 120, 123));
        Assert.False(ads.IsRewardedLoaded);

        provider.Mode = HouseAdMode.Fill;
        // 150 frames outlast the two-second wait the manager may be in, so its next retry falls
        // inside them.
        Assert.True(Frames(engine, 150, () => ads.IsRewardedLoaded));
        provider.Mode = HouseAdMode.FailLoad;
        int before = ads.LoadRequests;
        ads.LoadRewarded();
        engine.RunFrames(3);
        // The two are the explicit load and the immediate retry after it fails. Had the fill not
        // reset the schedule, that retry would be about 120 frames away and only one would be
        // counted.
        Assert.Equal(before + 2, ads.LoadRequests);
    }

    [Fact]
    public void A_readiness_check_before_any_load_callback_answers_false_and_starts_a_load_and_callbacks_come_a_frame_later()
    {
        var (engine, ads, provider) = Place(HouseAdMode.Fill);
        // The check answers from the present state and starts the load itself, so the same
        // question succeeds a frame later.
        Assert.False(ads.CanShowRewarded("soft_multiplier", false));
        Assert.True(ads.LoadRequests >= 1);
        // The provider answers on a later frame, as an SDK does.
        Assert.False(provider.IsRewardedReady(AdsManager.REWARDED_UNIT));
        engine.Host.RunFrame();
        Assert.True(ads.CanShowRewarded("soft_multiplier", false));
        Assert.Equal("soft_multiplier", ads.LastAdPlacement);
    }

    [Fact]
    public void A_load_reported_within_the_load_call_is_not_forgotten()
    {
        // The fixture is made for its side effect alone, ahead of the scene objects.
        _ = new EngineFixture();
        var provider = new AnswersAtOnceProvider();
        var ads = new SceneObject("ads").AddComponent(new AdsManager { Provider = provider });
        // The provider reports success before this call returns, so the manager must not clear its
        // loaded state after calling the provider.
        ads.LoadRewarded();
        Assert.True(ads.IsRewardedLoaded);
        Assert.True(ads.CanShowRewarded("reward_x4", true));
    }

    /// <summary>
    /// The condition is tested before each frame and once after the last, so one that already holds
    /// costs no frame.
    /// </summary>
    private static bool Frames(EngineFixture engine, int frames, Func<bool> until)
    {
        for (int i = 0; i < frames && !until(); i++) engine.Host.RunFrame();
        return until();
    }
}
