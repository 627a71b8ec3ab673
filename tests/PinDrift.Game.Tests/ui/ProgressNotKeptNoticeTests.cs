using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Message;

namespace PinDrift.Game.Tests.UI;

/// <summary>A data folder that cannot be written: the game plays on and says once, on screen and in the log, that progress is not kept.</summary>
public sealed class ProgressNotKeptNoticeTests : BootedGameTests
{
    // Nothing can be made inside /proc/self, not even by root, so this folder is unwritable for every user.
    private const string UnwritableFile = "/proc/self/settings.json";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_is_told_once_when_progress_cannot_be_written_and_plays_on(bool writable)
    {
        var messages = new List<string>();
        void Record(string message) => messages.Add(message);
        PlayerMessages.Shown += Record;
        using var log = RecordingLogSink.Install();
        try
        {
            var game = new BootedGame(writable ? SettingsFile : UnwritableFile);
            game.Frames(30);
            game.Tap();
            Assert.True(game.PlayTurns(3), "the game plays on");
            game.Frames(200);

            var notices = messages.Count(message => message == ProgressNotKeptNotice.PROGRESS_NOT_KEPT);
            var logLines = log.MessagesAt(LogLevel.Warning).Count(line => line.Contains("progress will not be kept"));
            Assert.Equal(writable ? (0, 0) : (1, 1), (notices, logLines));
            if (!writable) Assert.Equal(ProgressNotKeptNotice.PROGRESS_NOT_KEPT, ObjectFinder.FindFirstObjectOfType<MessageToast>()!.Text!.Content);
        }
        finally
        {
            PlayerMessages.Shown -= Record;
        }
    }
}
