/*
 * Counts the pooled WheelTrail and PinJoint objects in a full race and in a solo run. The race
 * test copies both pool lists before the start, tracks the most objects active in any frame up to
 * the finish, and then compares the lists with the copies. The solo test plays ten frames and
 * expects the two smaller counts held in the constants.
 */
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

/// <summary>The pooled tyre marks and pin joints: a race has its whole field's made before the start, a solo run keeps the solo lines.</summary>
public sealed class RaceFieldPoolTests
{
    private const int SoloMarks = 12;
    private const int SoloJoints = 2;

    [Fact]
    public void A_race_makes_its_fields_tyre_marks_and_joints_before_the_start_and_no_more_to_the_finish()
    {
        var race = new RaceSceneFixture(seed: 3);
        var pooler = ObjectPooler.Instance!;
        var marks = pooler.GetList(nameof(WheelTrail))!;
        var joints = pooler.GetList(nameof(PinJoint))!;
        Assert.Equal(RaceField.Cars * 6, marks.Count);
        Assert.Equal(RaceField.Cars, joints.Count);
        // Copies of the lists, not just their counts, so that an object swapped for another during
        // the race also fails the comparison at the finish.
        var madeMarks = marks.ToList();
        var madeJoints = joints.ToList();

        race.Start();
        int mostMarks = 0, mostJoints = 0;
        bool over = race.RunUntil(() =>
        {
            mostMarks = Math.Max(mostMarks, marks.Count(m => m.IsActive));
            mostJoints = Math.Max(mostJoints, joints.Count(j => j.IsActive));
            return race.Game.IsFinished;
        }, 9000);

        Assert.True(over);
        Assert.Equal(madeMarks, marks);
        Assert.Equal(madeJoints, joints);
        // A peak of at least 13 marks and 3 joints shows that the solo counts would not have been
        // enough for this race.
        Assert.InRange(mostMarks, SoloMarks + 1, marks.Count);
        Assert.InRange(mostJoints, SoloJoints + 1, joints.Count);
    }

    [Fact]
    public void A_solo_run_keeps_the_solo_lines()
    {
        var scene = new SoloSceneFixture();
        scene.StartRun();
        scene.Play(10);

        Assert.Equal(SoloMarks, scene.Pooler.GetList(nameof(WheelTrail))!.Count);
        Assert.Equal(SoloJoints, scene.Pooler.GetList(nameof(PinJoint))!.Count);
    }
}
