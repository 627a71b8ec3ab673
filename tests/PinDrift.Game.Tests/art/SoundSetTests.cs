using PinDrift.Engine;
using PinDrift.Game.Art.Sounds;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.Tests.Art;

/// <summary>The sound set made in code: every clip short, audible, never clipping, click-free at its ends; loops that join without a step.</summary>
public class SoundSetTests
{
    /// <summary>Below full scale with room to spare, and loud enough to be heard over the others.</summary>
    private const float MAX_PEAK = 0.95f;
    private const float MIN_PEAK = 0.25f;

    /// <summary>A quarter of a millisecond: a step at a clip's edge within it is heard as a click.</summary>
    private const int EDGE_SAMPLES = 11;
    private const float EDGE_LEVEL = 0.02f;

    public static TheoryData<string> Clips() => new(GameSounds.All().Select(clip => clip.Name));

    public static TheoryData<string> Loops() => new(GameSounds.All().Where(GameSounds.IsLoop).Select(clip => clip.Name));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_short_and_peaks_loud_enough_but_below_full_scale(string name)
    {
        var clip = Clip(name);
        Assert.InRange(clip.Length, 0.03f, 1.5f);
        Assert.InRange(clip.Peak, MIN_PEAK, MAX_PEAK);
        Assert.All(clip.Samples, sample => Assert.True(float.IsFinite(sample)));
        // Loud enough over its length too, not one spike in silence.
        double rms = Math.Sqrt(clip.Samples.Average(sample => (double)sample * sample));
        Assert.True(rms > clip.Peak * 0.08, $"{name}: {rms:0.000} RMS under a peak of {clip.Peak:0.000}");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_one_shot_starts_and_ends_at_silence(string name)
    {
        var clip = Clip(name);
        if (GameSounds.IsLoop(clip)) return;
        var samples = clip.Samples;
        float head = samples.Take(EDGE_SAMPLES).Max(MathF.Abs);
        float tail = samples.TakeLast(EDGE_SAMPLES).Max(MathF.Abs);
        Assert.True(head < EDGE_LEVEL, $"{name} starts with a click ({head:0.000})");
        Assert.True(tail < EDGE_LEVEL, $"{name} ends with a click ({tail:0.000})");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_its_end_to_its_start_as_smoothly_as_any_two_neighbours(string name)
    {
        var samples = Clip(name).Samples;
        var steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToArray();
        float typical = steps[(int)(steps.Length * 0.99)];
        float join = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(join <= typical, $"{name} steps {join:0.0000} at the join, where 99% of its steps are under {typical:0.0000}");
        // And the sound goes on across the join: not a fade to silence and back.
        Assert.True(samples.TakeLast(441).Max(MathF.Abs) > 0.1f * Clip(name).Peak);
    }

    [Fact]
    public void The_manager_has_a_clip_for_every_effect_and_only_the_gap_is_empty()
    {
        var table = SoundManagerBuilder.Table().ToDictionary(entry => entry.Kind, entry => entry.Clip);
        Assert.Equal(Enum.GetValues<AudioTypes>().Order(), table.Keys.Order());
        Assert.Equal(SoundManager.CLIP_COUNT - 1, table.Count);
        Assert.False(Enum.IsDefined(typeof(AudioTypes), 18));
        Assert.Equal(table.Count, table.Values.Distinct().Count());
        Assert.True(GameSounds.IsLoop(table[AudioTypes.LightningShock]));
        Assert.Equal(3, GameSounds.TyreScreeches.Count);
    }

    private static AudioClip Clip(string name) => GameSounds.All().Single(clip => clip.Name == name);
}
