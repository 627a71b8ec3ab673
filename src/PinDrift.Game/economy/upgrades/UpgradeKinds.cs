using PinDrift.Game.Data;

namespace PinDrift.Game.Economy.Upgrades;

/// <summary>What each upgrade is called where it leaves the game: its advert placement, its analytics name, its message and how many decimals the message shows.</summary>
public static class UpgradeKinds
{
    public const string MESSAGE_COLOR = "\n<color=#25E11B>";

    public static readonly EUpgradeType[] All =
        [EUpgradeType.Stabilization, EUpgradeType.CameraView, EUpgradeType.SecondChance, EUpgradeType.Health, EUpgradeType.Income];

    public static string Placement(EUpgradeType type) => type switch
    {
        EUpgradeType.Stabilization => "stabilization_upgrade",
        EUpgradeType.CameraView => "view_point_upgrade",
        EUpgradeType.SecondChance => "second_life_upgrade",
        EUpgradeType.Health => "health_upgrade",
        EUpgradeType.Income => "income_upgrade",
        _ => "",
    };

    public static string AnalyticsName(EUpgradeType type) => type switch
    {
        EUpgradeType.Stabilization => "stabilization",
        EUpgradeType.CameraView => "view_point",
        EUpgradeType.SecondChance => "second_life",
        EUpgradeType.Health => "health",
        EUpgradeType.Income => "income",
        _ => "",
    };

    /// <summary>The flying message's opening, or null for <see cref="EUpgradeType.Undefined"/>.</summary>
    public static string? Message(EUpgradeType type) => type switch
    {
        EUpgradeType.Stabilization => "Stabilization upgraded" + MESSAGE_COLOR,
        EUpgradeType.CameraView => "Camera angle upgraded" + MESSAGE_COLOR,
        EUpgradeType.SecondChance => "Revival upgraded" + MESSAGE_COLOR,
        EUpgradeType.Health => "Health upgraded" + MESSAGE_COLOR,
        EUpgradeType.Income => "Income upgraded" + MESSAGE_COLOR,
        _ => null,
    };

    public static int MessageDigits(EUpgradeType type) => type == EUpgradeType.Income ? 3 : 2;

    /// <summary>The title on the upgrade's button.</summary>
    public static string Title(EUpgradeType type) => type switch
    {
        EUpgradeType.Stabilization => "GRIP",
        EUpgradeType.CameraView => "VIEW",
        EUpgradeType.SecondChance => "REVIVAL",
        EUpgradeType.Health => "HEALTH",
        EUpgradeType.Income => "INCOME",
        _ => "",
    };

    /// <summary>What the upgrade's info panel says it does.</summary>
    public static string Info(EUpgradeType type) => type switch
    {
        EUpgradeType.Stabilization => "The car straightens up faster after you let go of the pin.",
        EUpgradeType.CameraView => "The camera rises, so you see more of the road ahead.",
        EUpgradeType.SecondChance => "The chance in percent that a crash costs no heart.",
        EUpgradeType.Health => "More health: every 100 points is one more heart.",
        EUpgradeType.Income => "Multiplies the gems a solo run pays.",
        _ => "",
    };

    /// <summary>A stat rounded to <paramref name="digits"/> decimals, halves away from zero, as invariant text without trailing zeros.</summary>
    public static string Rounded(float stat, int digits) =>
        Math.Round((decimal)stat, digits, MidpointRounding.AwayFromZero).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
