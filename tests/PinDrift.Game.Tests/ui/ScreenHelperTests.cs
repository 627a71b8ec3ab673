using PinDrift.Engine;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.UI.Menu;

namespace PinDrift.Game.Tests.UI;

/// <summary>The small shared helpers of the screens: how full a progress display is, the spinning wait mark.</summary>
public sealed class ScreenHelperTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(15f, 0f, 10f, 1f)]
    [InlineData(-3f, 0f, 10f, 0f)]
    [InlineData(4f, 4f, 4f, 0f)]
    [InlineData(7f, 9f, 4f, 0f)]
    [InlineData(float.NaN, 0f, 10f, 0f)]
    [InlineData(1f, float.NaN, 10f, 0f)]
    public void A_progress_display_is_empty_for_an_empty_or_backward_range_and_never_NaN(float value, float start, float end, float expected)
    {
        float fraction = ProgressFraction.Of(value, start, end);
        Assert.False(float.IsNaN(fraction));
        Assert.Equal(expected, fraction, 4);
    }

    [Fact]
    public void The_wait_mark_turns_clockwise_at_600_degrees_a_second()
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime());
        var host = new GameHost(runtime, new HeadlessPlatform());
        var scene = runtime.Scenes.ActiveScene;
        var mark = new SceneObject("Mark", scene).AddComponent<LoadingIndicator>();
        host.RunFrame();
        float before = mark.Transform.LocalRotation;
        for (int i = 0; i < 6; i++) host.RunFrame();
        Assert.Equal(-600f * 6f / 60f, mark.Transform.LocalRotation - before, 2);
    }
}
