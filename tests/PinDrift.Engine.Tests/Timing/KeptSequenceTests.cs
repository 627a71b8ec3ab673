/*
 * Compares reused routines and sequences with fresh ones by logging each step with its frame
 * number. A KeptRoutine holds on to an iterator that loops: yielding KeptRoutine.End finishes a
 * run, and the next Run carries on from there to the top of the loop. RunSequence starts a
 * sequence without giving the test a handle, while StartSequence returns one that can be waited on
 * or stopped later. Starting runs the first step at once, and RunFrames drives the rest.
 */
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Timing;

/// <summary>Sequences taken again once finished, and routines made once and run again: neither may change what runs when.</summary>
public class KeptSequenceTests
{
    private sealed class Owner : Behaviour
    {
        public readonly List<string> Log = [];
        /// <summary>
        /// One wait serves each run, because For sets it anew at each yield. Overlapping runs share
        /// it too, which works in these tests since both ask for the same 0.1 s on the same frame.
        /// </summary>
        private readonly ReusableWait pause = new();
        private KeptRoutine? kept;
        private string label = "";

        public void RunKept(string name)
        {
            // The routine takes no arguments, so the name travels through this field and must be
            // set before Run, which executes the first step at once.
            label = name;
            (kept ??= new KeptRoutine(Stages)).Run(this);
        }

        public bool KeptIsRunning => kept?.IsRunning ?? false;

        /// <summary>The same steps as <see cref="Stages"/>, as a fresh iterator per run.</summary>
        public IEnumerator<object?> Fresh(string name)
        {
            var wait = new ReusableWait();
            Log.Add($"{name} top {Time}");
            yield return wait.For(0.1f);
            Log.Add($"{name} middle {Time}");
            yield return null;
            Log.Add($"{name} end {Time}");
        }

        /// <summary>
        /// Logs on the starting step and then once a frame, name by name, up to the given count;
        /// the sequence ends on the resume after the last log.
        /// </summary>
        public IEnumerator<object?> Tagged(string name, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Log.Add(name);
                yield return null;
            }
        }

        private IEnumerator<object?> Stages()
        {
            while (true)
            {
                // Copied to a local at the top of each run, so a later RunKept that changes the
                // field cannot rename a run already under way.
                string name = label;
                Log.Add($"{name} top {Time}");
                yield return pause.For(0.1f);
                Log.Add($"{name} middle {Time}");
                yield return null;
                Log.Add($"{name} end {Time}");
                // The loop is what makes the iterator reusable: the next run resumes after this
                // yield and returns to the top.
                yield return KeptRoutine.End;
            }
        }

        private long Time => SceneObject.Runtime.Time.FrameCount;
    }

    /// <summary>
    /// The gap varies how long the finished routine rests before its next run; 0 starts it again
    /// straight after the ten frames.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void AKeptRoutineRunsEachTimeOnTheFramesOfAFreshIterator(int gapFrames)
    {
        var engine = new EngineFixture();
        var kept = new SceneObject("kept").AddComponent<Owner>();
        var fresh = new SceneObject("fresh").AddComponent<Owner>();
        for (int run = 0; run < 3; run++)
        {
            kept.RunKept("r" + run);
            fresh.RunSequence(fresh.Fresh("r" + run));
            engine.RunFrames(10);
            Assert.False(kept.KeptIsRunning);
            engine.RunFrames(gapFrames);
        }

        // Three runs of three lines each. The count rules out two logs that match only because
        // both stopped early.
        Assert.Equal(9, fresh.Log.Count);
        Assert.Equal(fresh.Log, kept.Log);
    }

    [Fact]
    public void AKeptRoutineCutShortStartsAgainFromItsTop()
    {
        var engine = new EngineFixture();
        var owner = new SceneObject("o").AddComponent<Owner>();
        owner.RunKept("cut");
        engine.RunFrames(1);
        // Disabling the owner in the middle of the 0.1 s wait ends the run for good. Enabling it
        // again does not resume it, so "cut middle" never appears.
        owner.Enabled = false;
        engine.RunFrames(10);
        owner.Enabled = true;
        owner.RunKept("again");
        engine.RunFrames(10);

        Assert.Equal(["cut top", "again top", "again middle", "again end"], Stages(owner));
    }

    [Fact]
    public void AKeptRoutineRunWhileItRunsRunsTwiceBesideItself()
    {
        var engine = new EngineFixture();
        var owner = new SceneObject("o").AddComponent<Owner>();
        owner.RunKept("a");
        // The first run is still waiting, so its iterator cannot be restarted; the second run
        // needs one of its own and must not disturb the first.
        owner.RunKept("b");
        engine.RunFrames(10);

        Assert.Equal(["a top", "b top", "a middle", "b middle", "a end", "b end"], Stages(owner));
    }

    /// <summary>
    /// Drops the frame number after the last space, so "a top 12" becomes "a top".
    /// </summary>
    private static IEnumerable<string> Stages(Owner owner) => owner.Log.Select(line => line[..line.LastIndexOf(' ')]);

    [Fact]
    public void AHeldSequenceIsNeverTakenAgainByALaterStart()
    {
        var engine = new EngineFixture();
        var owner = new SceneObject("o").AddComponent<Owner>();
        var held = owner.StartSequence(owner.Tagged("held", 1));
        bool waitedOn = false;
        owner.RunSequence(WaitFor(held));
        engine.RunFrames(3);
        Assert.False(held.IsRunning);
        Assert.True(waitedOn);

        // If this start took over the finished sequence behind the held handle, stopping that
        // handle would stop "later" as well. Its four logs, one at the start and three from the
        // frames, show that it did not.
        owner.RunSequence(owner.Tagged("later", 5));
        owner.StopSequence(held);
        engine.RunFrames(3);

        Assert.False(held.IsRunning);
        Assert.Equal(4, owner.Log.Count(line => line == "later"));

        IEnumerator<object?> WaitFor(Sequence other)
        {
            yield return other;
            waitedOn = true;
        }
    }

    [Fact]
    public void ReusedSequencesRunInTheOrderTheyWereStarted()
    {
        var engine = new EngineFixture();
        var owner = new SceneObject("o").AddComponent<Owner>();
        // These three finish within two frames and leave sequences to be taken again. Starting
        // four afterwards mixes reused ones with at least one new one, and the order must still be
        // that of the starts.
        foreach (var name in new[] { "x", "y", "z" }) owner.RunSequence(owner.Tagged(name, 1));
        engine.RunFrames(2);
        owner.Log.Clear();

        foreach (var name in new[] { "a", "b", "c", "d" }) owner.RunSequence(owner.Tagged(name, 3));
        engine.RunFrames(5);

        Assert.Equal(string.Concat(Enumerable.Repeat("abcd", 3)), string.Concat(owner.Log));
    }

    /// <summary>A routine whose middle step switches its own owner off, as a screen that hides itself does.</summary>
    private sealed class SelfHiding : Behaviour
    {
        public readonly List<string> Log = [];
        public int Made;
        public bool EndsAfterHiding;
        private KeptRoutine? kept;

        public void RunKept() => (kept ??= new KeptRoutine(Make)).Run(this);

        /// <summary>
        /// The count sits in this plain method because an iterator's body does not run until its
        /// first step; here it counts iterators made, not runs.
        /// </summary>
        private IEnumerator<object?> Make()
        {
            Made++;
            return Hiding();
        }

        private IEnumerator<object?> Hiding()
        {
            while (true)
            {
                Log.Add("top");
                yield return null;
                // Switching the owner off does not break off the current step, so "hidden" is
                // still logged; what counts is the yield reached next.
                SceneObject.SetActive(false);
                Log.Add("hidden");
                if (!EndsAfterHiding)
                {
                    yield return null;
                    Log.Add("after hiding");
                }
                yield return KeptRoutine.End;
            }
        }
    }

    /// <summary>
    /// When the hiding step goes straight on to End, the iterator rests at a finished run and
    /// serves again, so one is made. Stopped at a plain yield it is stuck halfway, and the second
    /// run needs a new one, so two are made.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void AKeptRoutineThatSwitchesItsOwnerOffStopsThereAndRunsAgainFromItsTop(bool endsAfterHiding, int iteratorsMade)
    {
        var engine = new EngineFixture();
        var owner = new SceneObject("o").AddComponent<SelfHiding>();
        owner.EndsAfterHiding = endsAfterHiding;
        for (int run = 0; run < 2; run++)
        {
            // The previous run left the object inactive, so it has to be switched on before the
            // routine can run again.
            owner.SceneObject.SetActive(true);
            owner.RunKept();
            engine.RunFrames(5);
        }

        Assert.Equal(["top", "hidden", "top", "hidden"], owner.Log);
        Assert.Equal(iteratorsMade, owner.Made);
    }
}
