/*
 * Toggles the platform's focus flag between runs of several frames and expects one event per
 * change; the list starts with false, so the focused opening frames must report nothing.
 */
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Host;

public class FocusTests
{
    [Fact]
    public void FocusChangesAreReportedOncePerChange()
    {
        var engine = new EngineFixture();
        var seen = new List<bool>();
        engine.Runtime.FocusChanged += seen.Add;
        engine.RunFrames(2);
        engine.Platform.HasFocus = false;
        engine.RunFrames(3);
        engine.Platform.HasFocus = true;
        engine.RunFrames(1);
        Assert.Equal([false, true], seen);
        Assert.True(engine.Runtime.HasFocus);
    }
}
