/*
 * Runs UserConsentManager on a hand-fed clock with scripted identity, platform and prompt, and
 * checks step order, time-outs, failures and the single finish. Flow builds a manager with the
 * steps identity, init, extras, GDPR and CMP; Run starts it and ticks until it is finished,
 * counting seconds and finish callbacks. The results are read from the flow's Outcomes and from
 * PlayerProfile.Current, which the consent steps write to.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Services.Identity;

namespace PinDrift.Game.Tests.Services;

/// <summary>The start-up flow on a test clock: its order, its time-outs, its error handling, once per launch.</summary>
public sealed class StartupFlowTests
{
    /// <summary>
    /// A quarter is exact in binary, so the summed seconds carry no rounding error even after 300
    /// seconds.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each case begins by making a new runtime
    /// the current one.
    /// </summary>
    public StartupFlowTests() => EngineRuntime.MakeCurrent(new EngineRuntime(1));

    /// <summary>
    /// Extra steps go between init and GDPR, so a failing one is followed by steps whose outcome
    /// shows that the flow carried on.
    /// </summary>
    private static UserConsentManager Flow(ProviderScript identity, ConsentPlatformAnswer platform, IConsentPrompt prompt, params ConsentStep[] extra)
    {
        var context = new ConsentContext(new LocalConsentPlatform(platform), prompt, new ApplicationIdentity(new ScriptedIdentityProvider(identity)));
        return new UserConsentManager(context, [new IdentityStep(), new InitStep(), .. extra, new GdprStep(), new CmpStep()]);
    }

    /// <summary>Runs the flow to its finish (or the limit); the seconds it took and how often the finish ran.</summary>
    private static (float Seconds, int Finishes) Run(UserConsentManager flow, float limit = 1000f)
    {
        int finishes = 0;
        flow.StartFlow(() => finishes++);
        float seconds = 0;
        // The finishing tick is counted here, so the time can run a frame over; the tests
        // therefore allow two frames above the expected figure. A flow that never finishes stops
        // at the limit and fails the range check.
        while (!flow.IsFinished && seconds < limit)
        {
            flow.Tick(Frame);
            seconds += Frame;
        }
        return (seconds, finishes);
    }

    /// <summary>
    /// The waits add up because the steps run one after another: a silent identity costs 20 seconds
    /// and a silent platform 20, together 40. A platform that fails costs nothing, and a throwing
    /// identity provider takes the same 10 seconds as a failing one.
    /// </summary>
    [Theory]
    [InlineData(ProviderScript.Answers, ConsentPlatformAnswer.Ready, 0f)]
    [InlineData(ProviderScript.Answers, ConsentPlatformAnswer.Fails, 0f)]
    [InlineData(ProviderScript.Answers, ConsentPlatformAnswer.NeverAnswers, 20f)]
    [InlineData(ProviderScript.Fails, ConsentPlatformAnswer.Ready, 10f)]
    [InlineData(ProviderScript.NeverAnswers, ConsentPlatformAnswer.Ready, 20f)]
    [InlineData(ProviderScript.NeverAnswers, ConsentPlatformAnswer.NeverAnswers, 40f)]
    [InlineData(ProviderScript.Throws, ConsentPlatformAnswer.Fails, 10f)]
    public void The_flow_goes_through_its_steps_in_order_and_finishes_within_its_time_outs(ProviderScript identity, ConsentPlatformAnswer platform, float seconds)
    {
        var prompt = new ScriptedConsentPrompt(ConsentAnswer.Accepted);
        var flow = Flow(identity, platform, prompt);
        var (took, finishes) = Run(flow);

        Assert.InRange(took, seconds - Frame, seconds + 2 * Frame);
        Assert.Equal(1, finishes);
        // A failed or silent lookup or platform still ends its step as "done"; "timed out" and
        // "failed" appear only in the tests below.
        Assert.Equal(["IdentityStep: done", "InitStep: done", "GdprStep: done", "CmpStep: done"], flow.Outcomes);
        Assert.True(flow.Context.Identity.Result.Ready, "the identity lookup ended before the consent steps");
        Assert.Equal(1, prompt.TimesShown);
        Assert.True(PlayerProfile.Current.ConsentGiven);
    }

    [Fact]
    public void A_window_never_answered_times_out_and_the_flow_still_finishes_with_nothing_consented()
    {
        // A null answer makes the prompt stay silent, so the GDPR step runs into its 300-second
        // time-out.
        var flow = Flow(ProviderScript.Answers, ConsentPlatformAnswer.Ready, new ScriptedConsentPrompt(null));
        var (took, finishes) = Run(flow);

        Assert.InRange(took, 300f, 300f + 2 * Frame);
        Assert.Equal(1, finishes);
        Assert.Contains("GdprStep: timed out", flow.Outcomes);
        // The time-out stores no answer, which keeps "not asked successfully" distinct from a
        // decline.
        Assert.False(PlayerProfile.Current.ConsentAnswered);
        Assert.False(PlayerProfile.Current.AnalyticsConsent);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_next_one_runs()
    {
        using var log = RecordingLogSink.Install();
        var flow = Flow(ProviderScript.Answers, ConsentPlatformAnswer.Ready, new ScriptedConsentPrompt(ConsentAnswer.Declined), new ThrowingStep());
        var (_, finishes) = Run(flow);

        Assert.Equal(1, finishes);
        Assert.Equal(["IdentityStep: done", "InitStep: done", "ThrowingStep: failed", "GdprStep: done", "CmpStep: done"], flow.Outcomes);
        Assert.Single(log.MessagesAt(LogLevel.Error), line => line.Contains("ThrowingStep failed: broken step"));
        // A decline counts as answered without consent, and it is stored although the step before
        // it broke.
        Assert.True(PlayerProfile.Current.ConsentAnswered && !PlayerProfile.Current.ConsentGiven, "the decline is stored");
    }

    [Fact]
    public void The_flow_runs_once_however_often_it_is_asked_and_a_stored_answer_skips_the_window()
    {
        // The answer has to be stored before the flow starts, for the GDPR step to find it and
        // leave the prompt unshown.
        PlayerProfile.Current.AnswerConsent(true);
        var prompt = new ScriptedConsentPrompt(ConsentAnswer.Accepted);
        var flow = Flow(ProviderScript.Answers, ConsentPlatformAnswer.Ready, prompt);
        int finishes = 0;
        flow.StartFlow(() => finishes++);
        // The weights 1, 10 and 100 show which callback ran: a total of 1 means that the start
        // during the flow and the one after its end were both ignored.
        flow.StartFlow(() => finishes += 10);
        for (int i = 0; i < 10; i++) flow.Tick(Frame);
        flow.StartFlow(() => finishes += 100);

        Assert.Equal(1, finishes);
        Assert.Equal(0, prompt.TimesShown);
    }

    /// <summary>
    /// Throws on its first tick, well inside its one-second time-out, so its outcome is "failed"
    /// and not "timed out". Begin does nothing, which places the exception in Tick.
    /// </summary>
    private sealed class ThrowingStep : ConsentStep
    {
        public override string Name => nameof(ThrowingStep);

        public override float TimeoutSeconds => 1f;

        public override void Begin(ConsentContext context) { }

        public override bool Tick(ConsentContext context, float realSeconds) => throw new InvalidOperationException("broken step");
    }
}
