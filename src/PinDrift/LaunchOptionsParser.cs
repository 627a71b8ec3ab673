/*
 * Turns the command-line arguments into a LaunchOptions record or one error text, without starting
 * anything. Parse walks the arguments once from left to right: TakesValue decides whether a flag
 * consumes the next argument, and the switch checks that value and copies the record with one more
 * property set. The first problem ends the walk through Fail, so a result carries either options
 * or an error, not both. Rules that join two flags are checked after the walk, where their order
 * on the line no longer matters. A new flag that takes a value has to be added to TakesValue, the
 * switch and the help texts.
 */
using System.Globalization;
using PinDrift.Game.Ads;
using PinDrift.Game.Remote;
using PinDrift.Game.Scenes;
using PinDrift.Game.Services.Consent;
using PinDrift.Raylib;

namespace PinDrift;

/// <summary>The outcome of reading the command line: options, or the reason they could not be read.</summary>
internal readonly record struct LaunchParse(LaunchOptions? Options, string? Error);

/// <summary>Reads the few flags of the executable; anything unknown or malformed is an error.</summary>
internal static class LaunchOptionsParser
{
    public const string Usage =
        "usage: PinDrift [--headless] [--frames N] [--seed S] [--data-dir DIR] [--screenshot FILE] [--autoplay [--driver smart|normal|idiot]] [--mode solo|race] [--remote-config URL|file:PATH] [--ads fill|nofill|offline|fail-load|fail-display|close-early] [--window WxH] [--multisampling auto|on|off] [--export-sounds DIR] [--consent accept|decline] [--lang ll-cc] [--consent-platform quiet|ask|fail|never] [--mediation-debugger] [--help]";

    /// <summary>
    /// Starts with Usage, so an edit there shows here too. The first empty line of the raw string
    /// ends the usage line and the second leaves a blank one. The defaults 600 and 60 are repeated
    /// as text, so they must change together with the constants in LaunchOptions.
    /// </summary>
    public const string Help = Usage + """


          --headless         run without a window and print a JSON summary at the end
          --frames N         stop after N frames (headless: 600 unless given)
          --seed S           seed of the random generator (otherwise a fresh one, printed in the summary)
          --data-dir DIR     folder for saves and settings (else $PINDRIFT_DATA_DIR, $XDG_DATA_HOME/PinDrift, ~/.local/share/PinDrift)
          --screenshot FILE  open the window, save frame N (60 unless --frames) as PNG, and exit
          --autoplay         a computer drives the player's car
          --driver KIND      which computer drives it: smart (the default), normal or idiot
          --mode solo|race   the mode to start in
          --remote-config A  fetch the remote configuration from A (http, https or file:PATH); else the stored "remote_config_url"
          --ads MODE         how the house adverts behave: fill (the default), nofill, offline, fail-load, fail-display, close-early
          --window WxH       the screen's size in pixels, e.g. 1280x720 (540x960 unless given)
          --multisampling M  smooth edges by multisampling: auto (on under a hardware GL renderer only), on or off
          --export-sounds DIR  write every sound of the game as a WAV file into DIR, print each one's length and peak, and exit
          --consent accept|decline  answer the consent window for a scripted run (headless without it: unanswered)
          --lang ll-cc       the consent window's language, such as de-at or ar-eg (else the system's)
          --consent-platform P  how the local consent platform answers: quiet (the default: asks nothing), ask (asks, so its
                             layer runs and the settings strip offers its button), fail, never (it never starts)
          --mediation-debugger  open the advert provider's debugger view once the provider has started
          --help             show this help
        """;

    /// <summary>
    /// An empty list gives the plain defaults. --help does not cut the walk short: a bad flag
    /// beside it still makes the result an error.
    /// </summary>
    public static LaunchParse Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds the flags exactly as typed, case included. It catches repeats and later tells
        // whether --driver was really given.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (!seen.Add(flag)) return Fail($"{flag} is given twice");
            string? value = null;
            if (TakesValue(flag))
            {
                // An argument that starts with two dashes counts as the next flag, so "--frames
                // --seed 5" reports that --frames needs a value. A single dash passes, which
                // "--seed -5" depends on.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return Fail($"{flag} needs a value");
                // Steps over the value so that the loop goes on at the next flag: with "--frames
                // 10 --headless", i goes from 0 to 1 here and the loop moves it to 2.
                value = args[++i];
            }

            // The value is non-null in the cases whose flag TakesValue lists, and the
            // null-forgiving marks below rely on that.
            switch (flag)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--mediation-debugger": options = options with { MediationDebugger = true }; break;
                case "--consent-platform":
                    if (!ConsentPlatforms.ByName.ContainsKey(value!)) return Fail($"--consent-platform is one of {string.Join(", ", ConsentPlatforms.ByName.Keys)}, not '{value}'");
                    options = options with { ConsentPlatform = value };
                    break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--help" or "-h": options = options with { ShowHelp = true }; break;
                case "--frames":
                    // NumberStyles.None takes digits only, so a sign, a space or a separator
                    // fails, as does a number too large for a long. "0" parses and is then turned
                    // down by the lower bound.
                    if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames < 1)
                        return Fail($"--frames wants a whole number of frames from 1 up, not '{value}'");
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    // Unlike the frame count, a seed may be negative; a number outside the range
                    // of an int fails the parse.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed wants a whole number, not '{value}'");
                    options = options with { Seed = seed };
                    break;
                case "--data-dir":
                    // An empty argument gets past the check for a missing value, because it exists
                    // and has no leading dashes, so it is caught here.
                    if (string.IsNullOrWhiteSpace(value)) return Fail("--data-dir wants a folder, not an empty text");
                    options = options with { DataDirectory = value };
                    break;
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(value) || !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--screenshot wants the path of a .png file, not '{value}'");
                    options = options with { ScreenshotPath = value };
                    break;
                case "--export-sounds":
                    if (string.IsNullOrWhiteSpace(value)) return Fail("--export-sounds wants a folder, not an empty text");
                    options = options with { ExportSoundsDirectory = value };
                    break;
                case "--mode":
                    if (value is not ("solo" or "race")) return Fail($"--mode is solo or race, not '{value}'");
                    options = options with { Mode = value == "race" ? GameLaunchMode.Race : GameLaunchMode.Solo };
                    break;
                case "--driver":
                    if (value is not ("smart" or "normal" or "idiot")) return Fail($"--driver is smart, normal or idiot, not '{value}'");
                    // Only "smart" can reach the last arm, since the test above has let through
                    // just three words.
                    options = options with { Driver = value switch { "normal" => AutoplayDriver.Normal, "idiot" => AutoplayDriver.Idiot, _ => AutoplayDriver.Smart } };
                    break;
                case "--consent":
                    if (value is not ("accept" or "decline")) return Fail($"--consent is accept or decline, not '{value}'");
                    options = options with { Consent = value == "accept" ? ConsentAnswer.Accepted : ConsentAnswer.Declined };
                    break;
                case "--lang":
                    if (!LanguageCode.IsWellFormed(value)) return Fail($"--lang wants a language and country such as de-at, not '{value}'");
                    // Lower-cased by invariant rules, so the stored code does not depend on the
                    // system's culture.
                    options = options with { Language = value!.ToLowerInvariant() };
                    break;
                case "--remote-config":
                    // The source created here only tests the address and supplies the reason for a
                    // refusal; the options keep the text.
                    if (RemoteConfigSources.TryCreate(value!, out var problem) is null) return Fail($"--remote-config: {problem}");
                    options = options with { RemoteConfigAddress = value };
                    break;
                case "--ads":
                    if (!HouseAdModes.ByName.TryGetValue(value!, out var ads)) return Fail($"--ads is one of {string.Join(", ", HouseAdModes.ByName.Keys)}, not '{value}'");
                    options = options with { Ads = ads };
                    break;
                case "--window":
                    if (ParseSize(value!) is not { } size) return Fail($"--window wants a size such as 540x960, from 270x480 up, not '{value}'");
                    options = options with { ScreenSize = size };
                    break;
                case "--multisampling":
                    if (value is not ("auto" or "on" or "off")) return Fail($"--multisampling is auto, on or off, not '{value}'");
                    options = options with { Multisampling = value switch { "on" => Multisampling.On, "off" => Multisampling.Off, _ => Multisampling.Auto } };
                    break;
                // A stray word lands here too: in "--headless yes", the "yes" is reported as an
                // unknown flag.
                default: return Fail($"unknown flag '{flag}'");
            }
        }

        // Driver is Smart by default, so the options cannot show whether the flag was given; the
        // set of seen flags can. Checking after the loop lets --driver stand before --autoplay.
        if (seen.Contains("--driver") && !options.Autoplay) return Fail("--driver chooses the computer of --autoplay; add --autoplay");
        if (options.Headless && options.ScreenshotPath is not null) return Fail("--screenshot needs the window; leave out --headless");
        return new LaunchParse(options, null);
    }

    /// <summary>
    /// Must name the flags whose case reads the value. One left out would reach its case with null,
    /// and its argument would then be read as a flag.
    /// </summary>
    private static bool TakesValue(string flag) => flag is "--frames" or "--seed" or "--data-dir" or "--screenshot" or "--mode" or "--driver" or "--remote-config" or "--ads" or "--window" or "--multisampling" or "--export-sounds" or "--consent" or "--lang" or "--consent-platform";

    /// <summary>
    /// Gives null for a malformed text and for a size out of range alike. The separator is a
    /// lower-case x: "1280x720" gives 1280 and 720, while "1280X720" stays one part and fails.
    /// </summary>
    private static (int Width, int Height)? ParseSize(string value)
    {
        var parts = value.Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            return null;
        // The bounds are inclusive, from 270 x 480 up to 8192 x 8192: "200x900" parses but is too
        // narrow.
        return width >= 270 && height >= 480 && width <= 8192 && height <= 8192 ? (width, height) : null;
    }

    private static LaunchParse Fail(string error) => new(null, error);
}
