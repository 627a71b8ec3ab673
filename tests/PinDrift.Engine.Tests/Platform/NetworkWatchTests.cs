/*
 * Checks when NetworkWatch asks the system about the network and when it relies on change notices.
 * It takes two delegates, one that asks and one that subscribes and returns whether notices will
 * come. FakeSystem supplies both, so a test can count the questions and raise notices itself.
 */
using System.Net.NetworkInformation;

namespace PinDrift.Engine.Tests.Platform;

public sealed class NetworkWatchTests
{
    /// <summary>A system whose answer the test sets, counting how often it is asked.</summary>
    private sealed class FakeSystem(bool available)
    {
        /// <summary>
        /// Counted with Interlocked and read with Volatile because the watch may ask from its own
        /// thread while the test reads.
        /// </summary>
        private int asked;

        public bool Available { get; set; } = available;

        public int Asked => Volatile.Read(ref asked);

        public Action<bool>? Notices { get; private set; }

        public bool Ask()
        {
            Interlocked.Increment(ref asked);
            return Available;
        }

        public bool Follow(Action<bool> changed)
        {
            // Kept so that the test can play the system and raise a notice; returning true
            // promises the watch that notices will come.
            Notices = changed;
            return true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Following_notices_the_system_is_asked_once_and_a_notice_replaces_its_answer(bool available)
    {
        var system = new FakeSystem(available);
        var watch = new NetworkWatch(system.Ask, system.Follow);

        for (int i = 0; i < 20; i++) Assert.Equal(available, watch.IsReachable);
        // Once on the watch's own thread and at most once more when read before that answer came.
        Assert.InRange(system.Asked, 1, 2);

        // Available keeps its old value, so the flipped answer can only come from the notice, not
        // from asking again.
        system.Notices!(!available);
        Assert.Equal(!available, watch.IsReachable);
        system.Notices!(available);
        Assert.Equal(available, watch.IsReachable);
        Assert.InRange(system.Asked, 1, 2);
    }

    [Fact]
    public void Without_notices_every_read_asks_the_system()
    {
        var system = new FakeSystem(true);
        // The subscription is declined, so the watch has no way to learn of a change except by
        // asking. Two reads give exactly two questions, with none asked in the background.
        var watch = new NetworkWatch(system.Ask, _ => false);

        Assert.True(watch.IsReachable);
        system.Available = false;
        Assert.False(watch.IsReachable);
        Assert.Equal(2, system.Asked);
    }

    [Fact]
    public void The_desktop_answer_is_the_systems()
    {
        Assert.Equal(NetworkInterface.GetIsNetworkAvailable(), new DesktopNetworkReachability().IsReachable);
    }
}
