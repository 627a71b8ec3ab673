/*
 * Feeds command lines to LaunchOptionsParser.Parse and compares either the whole options record or
 * the exact error text. Rows are written as one string, which Split cuts into arguments at spaces,
 * so a row cannot hold an argument that is empty or contains a space. Between them the two
 * theories pin that a parse gives one of two results: Options with a null Error, or an Error with
 * null Options.
 */
using PinDrift.Game.Ads;
using PinDrift.Game.Scenes;
using PinDrift.Game.Services.Consent;
using PinDrift.Raylib;

namespace PinDrift.Game.Tests.Window;

public class LaunchOptionsParserTests
{
    // Typed as object: the options record is internal to the executable.
    public static TheoryData<string, object> GoodCommandLines => new()
    {
        { "", new LaunchOptions() },
        { "--headless --frames 300 --seed -7", new LaunchOptions { Headless = true, Frames = 300, Seed = -7 } },
        { "--screenshot out/title.png --frames 30", new LaunchOptions { ScreenshotPath = "out/title.png", Frames = 30 } },
        { "--export-sounds out/sounds", new LaunchOptions { ExportSoundsDirectory = "out/sounds" } },
        { "--autoplay --mode race --data-dir /tmp/pd", new LaunchOptions { Autoplay = true, Mode = GameLaunchMode.Race, DataDirectory = "/tmp/pd" } },
        { "--mode solo --help", new LaunchOptions { Mode = GameLaunchMode.Solo, ShowHelp = true } },
        { "--autoplay --driver idiot", new LaunchOptions { Autoplay = true, Driver = AutoplayDriver.Idiot } },
        { "--headless --consent accept", new LaunchOptions { Headless = true, Consent = ConsentAnswer.Accepted } },
        { "--consent decline --lang AR-EG", new LaunchOptions { Consent = ConsentAnswer.Declined, Language = "ar-eg" } },
        { "--remote-config https://example.org/pd.json --ads close-early", new LaunchOptions { RemoteConfigAddress = "https://example.org/pd.json", Ads = HouseAdMode.CloseEarly } },
        { "--remote-config file:/tmp/pd.json --ads nofill", new LaunchOptions { RemoteConfigAddress = "file:/tmp/pd.json", Ads = HouseAdMode.NoFill } },
        { "--window 1280x720", new LaunchOptions { ScreenSize = (1280, 720) } },
        { "--multisampling off", new LaunchOptions { Multisampling = Multisampling.Off } },
        { "--consent-platform ask --mediation-debugger", new LaunchOptions { ConsentPlatform = "ask", MediationDebugger = true } },
        { "--multisampling on --frames 5", new LaunchOptions { Multisampling = Multisampling.On, Frames = 5 } },
    };

    /// <summary>
    /// An expected record sets only what its flags name, so a flag that also disturbs another
    /// option fails the comparison. Some rows pin a conversion: "AR-EG" comes out as "ar-eg",
    /// "1280x720" as (1280, 720), and the -7 after --seed is read as a value although it starts
    /// with a dash.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void GoodFlagsFillTheOptions(string commandLine, object expected)
    {
        var parse = LaunchOptionsParser.Parse(Split(commandLine));
        // Checked before the options so that a wrongly refused line fails with the parser's own
        // message.
        Assert.Null(parse.Error);
        // The two records are separate instances, so this rests on value equality; an option whose
        // type compares by reference, such as an array, would make equal records differ.
        Assert.Equal(expected, parse.Options);
    }

    /// <summary>
    /// In "--data-dir --headless" the next flag must not be swallowed as the folder. "--window
    /// 100x100" is well formed but below 270x480, and gets the same message as the unreadable
    /// "wide". Some rows fail on a combination only: --driver is refused without --autoplay,
    /// --screenshot together with --headless.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown flag '--fullscreen'")]
    [InlineData("--frames 0", "--frames wants a whole number of frames from 1 up, not '0'")]
    [InlineData("--frames ten", "--frames wants a whole number of frames from 1 up, not 'ten'")]
    [InlineData("--seed 1.5", "--seed wants a whole number, not '1.5'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--export-sounds", "--export-sounds needs a value")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    [InlineData("--mode duel", "--mode is solo or race, not 'duel'")]
    [InlineData("--headless --headless", "--headless is given twice")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window; leave out --headless")]
    [InlineData("headless", "unknown flag 'headless'")]
    [InlineData("--autoplay --driver reckless", "--driver is smart, normal or idiot, not 'reckless'")]
    [InlineData("--multisampling 8x", "--multisampling is auto, on or off, not '8x'")]
    [InlineData("--driver normal", "--driver chooses the computer of --autoplay; add --autoplay")]
    [InlineData("--consent yes", "--consent is accept or decline, not 'yes'")]
    [InlineData("--consent-platform loud", "--consent-platform is one of quiet, ask, fail, never, not 'loud'")]
    [InlineData("--lang german", "--lang wants a language and country such as de-at, not 'german'")]
    [InlineData("--lang de_AT", "--lang wants a language and country such as de-at, not 'de_AT'")]
    [InlineData("--ads always", "--ads is one of fill, nofill, offline, fail-load, fail-display, close-early, not 'always'")]
    [InlineData("--remote-config ftp://example.org/pd.json", "--remote-config: 'ftp://example.org/pd.json' is not an http, https or file: address")]
    [InlineData("--remote-config file:", "--remote-config: 'file:' names no file")]
    [InlineData("--window 100x100", "--window wants a size such as 540x960, from 270x480 up, not '100x100'")]
    [InlineData("--window wide", "--window wants a size such as 540x960, from 270x480 up, not 'wide'")]
    public void BadFlagsNameTheProblem(string commandLine, string error)
    {
        var parse = LaunchOptionsParser.Parse(Split(commandLine));
        // A failed parse hands out no half-filled options, even when earlier flags on the line
        // were good.
        Assert.Null(parse.Options);
        // The full text is compared, so rewording a message in the parser means changing its row
        // too.
        Assert.Equal(error, parse.Error);
    }

    /// <summary>
    /// Dropping empty entries makes the "" row an empty argument array; otherwise it would be one
    /// empty argument.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
