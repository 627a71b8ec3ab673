/*
 * Measures when a computer driver presses and lets go, by feeding it guide touches through
 * GuideFeel one frame at a time and reading back its hold flag. Guided tests first run 40 idle
 * frames where the start cooldown would blur the measurement, then set a guide and count frames
 * until the flag flips. OneTurn packs a full press and release into two delays in seconds. The
 * rhythm test records 240 frames and has Runs fold them into stretches to compare with the set
 * times.
 */
using PinDrift.Game.Control.AI;

namespace PinDrift.Game.Tests.Control.AI;

/// <summary>The two ways a computer driver holds: by the road's guides, and on a fixed beat.</summary>
public sealed class AIControlInputTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The assets' built-in defaults: presses within 0.2 s at difficulty 0, at once at 1; 0.5 s cooldown.</summary>
    private static AIControlInput Guided(float difficulty) => new() { IsSmart = true, Difficulty = difficulty };

    /// <summary>Plays one turn: the fling guide until the press, then the release guide until the release; the two delays in seconds.</summary>
    private static (float Press, float Release) OneTurn(GuideFeel feel)
    {
        feel.FlingGuide = true;
        // FramesUntil counts the frame of the change itself, so a press in the first frame returns
        // 1 and becomes a delay of 0 once 1 is subtracted below.
        int press = feel.FramesUntil(holding: true);
        feel.FlingGuide = false;
        feel.Frames(30);
        Assert.True(feel.Holding);
        feel.ReleaseGuide = true;
        int release = feel.FramesUntil(holding: false);
        feel.ReleaseGuide = false;
        // 40 frames are about 0.67 s, longer than the 0.5 s cooldown, so the next turn's press
        // delay is not stretched by what is left of it.
        feel.Frames(40);
        return ((press - 1) * Frame, (release - 1) * Frame);
    }

    [Fact]
    public void At_full_difficulty_the_driver_presses_and_lets_go_in_the_frame_it_feels_the_guide()
    {
        var feel = new GuideFeel(Guided(difficulty: 1f));
        feel.Frames(40);

        for (int turn = 0; turn < 5; turn++) Assert.Equal((0f, 0f), OneTurn(feel));
    }

    [Fact]
    public void At_difficulty_zero_presses_wait_up_to_the_bound_the_first_a_tenth_of_it_and_no_release_waits_longer_than_its_press()
    {
        var firsts = new List<float>();
        var presses = new List<float>();
        // Delays vary with the seed, so twelve seeds give 12 first presses and 60 later ones; the
        // first is kept apart because it has a tighter bound.
        for (int seed = 1; seed <= 12; seed++)
        {
            var feel = new GuideFeel(Guided(difficulty: 0f), seed);
            feel.Frames(40);
            firsts.Add(OneTurn(feel).Press);
            for (int turn = 0; turn < 5; turn++)
            {
                var (press, release) = OneTurn(feel);
                presses.Add(press);
                Assert.True(release <= press + 1e-4f, $"release {release} after press {press}");
            }
        }

        // A tenth of the 0.2 s bound is 0.02 s, which at 60 frames a second leaves room for a
        // delay of one frame at most; 1e-4 absorbs float rounding.
        Assert.All(firsts, wait => Assert.InRange(wait, 0f, 0.02f + 1e-4f));
        Assert.All(presses, wait => Assert.InRange(wait, 0f, 0.2f + 1e-4f));
        // Without this a driver that pressed at once every time would satisfy the upper bounds
        // too.
        Assert.Contains(presses, wait => wait > 0.1f);
    }

    [Fact]
    public void The_driver_holds_until_a_release_guide_however_long_that_takes_and_either_release_guide_lets_go()
    {
        var feel = new GuideFeel(Guided(difficulty: 1f));
        feel.Frames(40);
        feel.FlingGuide = true;
        feel.Frames(1);
        feel.FlingGuide = false;

        // 600 frames are 10 s with no guide set, so a hold that timed out by itself would show up
        // here.
        feel.Frames(600);
        Assert.All(feel.Held.TakeLast(600), Assert.True);

        feel.EarlyReleaseGuide = true;
        feel.Frames(1);
        Assert.False(feel.Holding);
    }

    [Fact]
    public void A_fling_guide_felt_within_the_cooldown_after_a_release_is_ignored_until_the_cooldown_ends()
    {
        var feel = new GuideFeel(Guided(difficulty: 1f));
        feel.Frames(40);
        feel.FlingGuide = true;
        feel.Frames(1);
        feel.FlingGuide = false;
        feel.ReleaseGuide = true;
        feel.Frames(1);
        feel.ReleaseGuide = false;
        Assert.False(feel.Holding);

        // Let go in that frame; the guide is felt from a quarter second on, and the press comes at half a second.
        feel.Frames(14);
        feel.FlingGuide = true;
        int press = feel.FramesUntil(holding: true);
        // The 14 frames already waited count towards the cooldown: a press 16 frames later gives
        // 30 frames, or 0.5 s, with one frame of slack either way.
        Assert.InRange((14 + press) * Frame, 0.5f - Frame, 0.5f + Frame);
    }

    [Fact]
    public void A_driver_just_started_looks_for_no_guide_within_its_cooldown()
    {
        var feel = new GuideFeel(Guided(difficulty: 1f));
        feel.FlingGuide = true;

        int press = feel.FramesUntil(holding: true);

        Assert.InRange(press * Frame, 0.5f - Frame, 0.5f + 2 * Frame);
    }

    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.2f, 0.1f)]
    public void In_rhythm_mode_the_driver_lets_go_then_holds_on_a_fixed_beat_wherever_the_car_is(float wait, float press)
    {
        var feel = new GuideFeel(new AIControlInput { IsSmart = false, WaitTime = wait, PressTime = press });
        // The release guide stays on for the whole run; a driver that heeded it would cut its
        // holds short and fail the length check.
        feel.ReleaseGuide = true;

        feel.Frames(240);

        var runs = Runs(feel.Held);
        Assert.False(runs[0].Held);
        // The first stretch includes the start and the last is cut off by the end of the
        // recording, so neither has a dependable length.
        foreach (var run in runs.Skip(1).SkipLast(1))
            Assert.InRange(run.Frames * Frame, (run.Held ? press : wait) - 1.5f * Frame, (run.Held ? press : wait) + 1.5f * Frame);
        // 240 frames are 4 s and each beat adds two stretches. With 0.2 s and 0.1 s, 4 / 0.3
        // truncates to 13 beats, so 25 to 27 stretches are accepted.
        Assert.InRange(runs.Count, 2 * (int)(4f / (wait + press)) - 1, 2 * (int)(4f / (wait + press)) + 1);
    }

    /// <summary>
    /// Run-length encodes the hold flags: true, true, false becomes (true, 2), (false, 1). An empty
    /// list gives no runs.
    /// </summary>
    private static List<(bool Held, int Frames)> Runs(List<bool> held)
    {
        var runs = new List<(bool, int)>();
        foreach (var value in held)
        {
            if (runs.Count > 0 && runs[^1].Item1 == value) runs[^1] = (value, runs[^1].Item2 + 1);
            else runs.Add((value, 1));
        }
        return runs;
    }
}
