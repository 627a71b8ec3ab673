using PinDrift.Engine;
using PinDrift.Game.Hud.Hearts;
using PinDrift.Game.Scenes;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud;

/// <summary>The solo hearts badge as the game scene builds it: shown in a solo run, hidden in a race from the first frame.</summary>
public sealed class HealthBadgeTests : BootedGameTests
{
    [Theory]
    [InlineData(GameLaunchMode.Solo, true)]
    [InlineData(GameLaunchMode.Race, false)]
    public void The_badge_shows_in_solo_play_only(GameLaunchMode mode, bool shown)
    {
        var game = new BootedGame(SettingsFile, mode: mode);
        var badge = ObjectFinder.FindFirstObjectOfType<HealthPanel>()!;
        Assert.Equal(shown, badge.Root!.ActiveSelf);
        game.Settings.Dispose();
    }
}
