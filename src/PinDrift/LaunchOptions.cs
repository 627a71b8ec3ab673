using PinDrift.Game.Ads;
using PinDrift.Game.Scenes;
using PinDrift.Game.Services.Consent;
using PinDrift.Raylib;

namespace PinDrift;

/// <summary>What the command line asked for. Absent values take the defaults of the run's kind.</summary>
internal sealed record LaunchOptions
{
    public const long DefaultHeadlessFrames = 600;
    public const long DefaultScreenshotFrame = 60;

    public bool Headless { get; init; }

    public long? Frames { get; init; }

    public int? Seed { get; init; }

    public string? DataDirectory { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The computer driver of an autoplay launch.</summary>
    public AutoplayDriver Driver { get; init; } = AutoplayDriver.Smart;

    /// <summary>The mode asked for; none keeps the stored one.</summary>
    public GameLaunchMode? Mode { get; init; }

    /// <summary>The remote configuration's address; none keeps the stored setting's.</summary>
    public string? RemoteConfigAddress { get; init; }

    /// <summary>How the house adverts behave.</summary>
    public HouseAdMode Ads { get; init; } = HouseAdMode.Fill;

    /// <summary>Whether the window multisamples; by default only under a hardware GL renderer.</summary>
    public Multisampling Multisampling { get; init; } = Multisampling.Auto;

    /// <summary>Where to write the sound set as WAV files instead of playing; none plays.</summary>
    public string? ExportSoundsDirectory { get; init; }

    /// <summary>The consent answer for scripted runs; none leaves it to the player.</summary>
    public ConsentAnswer? Consent { get; init; }

    /// <summary>The consent window's language, "ll-cc"; none takes the system's.</summary>
    public string? Language { get; init; }

    /// <summary>The local consent platform's behaviour by its flag name; none: quiet.</summary>
    public string? ConsentPlatform { get; init; }

    /// <summary>Open the advert provider's debugger view once it has started.</summary>
    public bool MediationDebugger { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>The screen's size in logical pixels (the window's, or the headless screen's); none keeps 540 x 960.</summary>
    public (int Width, int Height)? ScreenSize { get; init; }
}
