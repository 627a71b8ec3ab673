namespace PinDrift.Game.Tests.Window;

/// <summary>
/// A test that opens a real window under a virtual X server. Where xvfb-run is missing it is skipped
/// with the reason, except on CI (CI=true), where a missing xvfb must fail the run instead of hiding it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (ExecutableRun.XvfbRunPath is null && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "xvfb-run not found; install xvfb to run the window test";
    }
}

/// <summary>A table of window tests; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (ExecutableRun.XvfbRunPath is null && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "xvfb-run not found; install xvfb to run the window test";
    }
}
