/*
 * Drives ApplicationIdentity by hand-fed clock ticks, first against a scripted provider to check
 * attempts, time-outs, result and failure text, then against the real install provider to check
 * its stored identifier. RunToEnd starts a lookup and ticks it to its end; Lookup wraps that and
 * returns the identifier. The file tests share one temporary folder per test instance, which
 * Dispose deletes, so the identity file outlives a provider but not a test.
 */
using PinDrift.Engine;
using PinDrift.Game.Services.Identity;

namespace PinDrift.Game.Tests.Services;

/// <summary>The identity lookup's attempts, time-outs and pauses, on a test clock, and the desktop's stored identifier.</summary>
public sealed class ApplicationIdentityTests : IDisposable
{
    // A quarter second sums exactly in floats, so the times compared are exact.
    private const float Frame = 0.25f;
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-identity-").FullName;

    /// <summary>Ticks the lookup frame by frame; the seconds it took to end.</summary>
    private static float RunToEnd(ApplicationIdentity lookup, float limit = 100f)
    {
        // Start must come before the first Tick. The tick that ends the lookup adds no time, so an
        // immediate answer gives 0 seconds; a lookup that hangs returns the limit, which lies
        // outside the ranges the tests accept.
        lookup.Start();
        float seconds = 0;
        while (!lookup.Tick(Frame) && seconds < limit) seconds += Frame;
        return seconds;
    }

    /// <summary>
    /// The times work out at 5 seconds per failed attempt: one retry means 2 attempts and 10
    /// seconds, three retries 4 attempts and 20. A silent provider adds a 5-second time-out to each
    /// attempt, so 2 × (5 + 5) = 20.
    /// </summary>
    [Theory]
    [InlineData(ProviderScript.Answers, 1, true, 0f)]
    [InlineData(ProviderScript.Fails, 1, false, 10f)]
    [InlineData(ProviderScript.Throws, 1, false, 10f)]
    [InlineData(ProviderScript.NeverAnswers, 1, false, 20f)]
    [InlineData(ProviderScript.Fails, 3, false, 20f)]
    public void The_lookup_ends_within_its_attempts_and_pauses(ProviderScript script, int retries, bool success, float endsAfter)
    {
        var provider = new ScriptedIdentityProvider(script);
        var lookup = new ApplicationIdentity(provider) { RetryAttempts = retries };
        ApplicationDataResult? raised = null;
        lookup.ApplicationIdReady += result => raised = result;

        float seconds = RunToEnd(lookup);

        Assert.InRange(seconds, endsAfter - Frame, endsAfter + Frame);
        // A failed lookup also ends ready, with success false and an empty identifier, so waiting
        // code can tell "ended" from "succeeded".
        Assert.Equal(new ApplicationDataResult(true, success, success ? "0123456789abcdef0123456789abcdef" : ""), lookup.Result);
        Assert.Equal(lookup.Result, raised);
        Assert.Equal(success ? 1 : retries + 1, provider.Requests);
        if (!success)
        {
            for (int i = 1; i <= retries + 1; i++) Assert.Contains($"\n({i}) ", lookup.FailureMessage);
            Assert.StartsWith($"[ApplicationIdentity]: Failed to request application identity after {retries + 1} attempts:", lookup.FailureMessage);
        }
        if (script == ProviderScript.NeverAnswers) Assert.Contains("(1) Timeout (00:00:05s)\n(2) Timeout (00:00:05s)", lookup.FailureMessage);
    }

    [Fact]
    public void The_install_identifier_is_made_once_reused_after_a_restart_and_never_logged()
    {
        using var log = RecordingLogSink.Install();
        string first = Lookup(InstallIdentityProvider.InDataFolder(folder));
        // A second provider over the same folder stands for the restart: it can only match the
        // first by reading the stored file.
        string again = Lookup(InstallIdentityProvider.InDataFolder(folder));

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(first));
        // Finding the short hash shows that the identifier was logged in some form, so the check
        // above does not pass merely because nothing was logged.
        Assert.Contains(log.Lines, line => line.Message.Contains(ApplicationDataResult.ShortHash(first)));
    }

    /// <summary>
    /// The last row has the right length and is valid hexadecimal, but its capitals make it count
    /// as damaged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an identifier")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    public void A_damaged_identity_file_makes_a_new_identifier(string damaged)
    {
        File.WriteAllText(Path.Combine(folder, InstallIdentityProvider.FILE_NAME), damaged);
        string id = Lookup(InstallIdentityProvider.InDataFolder(folder));

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(Path.Combine(folder, InstallIdentityProvider.FILE_NAME)));
    }

    private static string Lookup(IIdentityProvider provider)
    {
        var lookup = new ApplicationIdentity(provider);
        RunToEnd(lookup);
        return lookup.Result.Id;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
