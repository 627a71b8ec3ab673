/*
 * Checks when a player is enrolled in the level-based test and that the decision is made once. The
 * outcome depends on the stored play counter and on the static EnrolmentThreshold, which is put
 * back to 0 afterwards so that it does not leak into other tests.
 */
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Economy.Save;

public sealed class ABManagerTests
{
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(100, false, ABManager.LEVEL_BASED_KEY)]
    [InlineData(100, true, "")]
    public void A_new_user_who_never_played_joins_only_within_the_threshold_and_the_check_runs_once(int threshold, bool hasPlayed, string joined)
    {
        _ = new EngineFixture();
        if (hasPlayed) StoredSettings.PlayCounter.Value = 1;
        ABManager.EnrolmentThreshold = threshold;
        try
        {
            ABManager.UpdateWithABTest();
            Assert.Equal(joined, ABManager.GetCurrentABTestKey());
            // The new-user mark is used up whether or not the player joined, so the second update
            // below enrols nobody even at a threshold of 100.
            Assert.Equal(0, StoredSettings.RemoteConfigIsNewUser.Value);

            ABManager.ClearABTest();
            ABManager.UpdateWithABTest();
            Assert.Equal("", ABManager.GetCurrentABTestKey());
        }
        finally { ABManager.EnrolmentThreshold = 0; }
    }
}
