using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace PinDrift.Game.Economy.Save.Records;

/// <summary>
/// Writes the save record's JSON (the same bytes as <see cref="SaveRecordJson.Write(GameDataSaveObject)"/>)
/// as UTF-8 into a buffer kept from one save to the next. Play saves at every point and quest step, so the
/// members are written by hand over one reused writer: the serializer allocates its own stack of frames on
/// every call, and the reference converter on quest definitions keeps its source-generated fast path out.
/// Members go in their declared order; a test holds this writer to the serializer's text.
/// </summary>
public sealed class SaveRecordWriter
{
    private readonly ArrayBufferWriter<byte> text = new(8192);
    private readonly Utf8JsonWriter json;

    public SaveRecordWriter() => json = new Utf8JsonWriter(text, SaveRecordJson.WriterOptions);

    /// <summary>The record's text, valid until the next call.</summary>
    public ReadOnlySpan<byte> Write(GameDataSaveObject record)
    {
        text.ResetWrittenCount();
        json.Reset(text);
        WriteRecord(record);
        json.Flush();
        return text.WrittenSpan;
    }

    private void WriteRecord(GameDataSaveObject r)
    {
        json.WriteStartObject();
        json.WriteBoolean("LevelStarted"u8, r.LevelStarted);
        json.WriteBoolean("TokenAnalyticsSent"u8, r.TokenAnalyticsSent);
        json.WriteNumber("TotalSoloSessions"u8, r.TotalSoloSessions);
        json.WriteNumber("TotalMultiplayerSessions"u8, r.TotalMultiplayerSessions);
        json.WriteNumber("ContinueUsage"u8, r.ContinueUsage);
        json.WriteNumber("ReviveTokens"u8, r.ReviveTokens);
        json.WriteNumber("TotalSessionCount"u8, r.TotalSessionCount);
        WriteTracking("LevelFinishTracking"u8, r.LevelFinishTracking);
        WriteTokens("TokenSpentInSession"u8, r.TokenSpentInSession);
        WriteTokens("TokenEarnedInSession"u8, r.TokenEarnedInSession);
        WriteUpgrades(r.UpgradeLevelsList);
        WriteQuests("PlayerDailyQuestProgresses"u8, r.PlayerDailyQuestProgresses);
        WriteQuests("PlayerWeeklyQuestProgresses"u8, r.PlayerWeeklyQuestProgresses);
        json.WriteNumber("nextDailyReset"u8, r.nextDailyReset);
        json.WriteNumber("nextWeeklyReset"u8, r.nextWeeklyReset);
        json.WriteBoolean("firstDailyLaunch"u8, r.firstDailyLaunch);
        json.WriteBoolean("dailyChestOpened"u8, r.dailyChestOpened);
        json.WriteBoolean("dailyChestSecondOpened"u8, r.dailyChestSecondOpened);
        json.WriteBoolean("dailyRerollUsed"u8, r.dailyRerollUsed);
        json.WriteNumber("weeklyCompletedCount"u8, r.weeklyCompletedCount);
        json.WriteNumber("dailyChestProgress"u8, r.dailyChestProgress);
        json.WriteBoolean("weeklyReward3"u8, r.weeklyReward3);
        json.WriteBoolean("weeklyReward5"u8, r.weeklyReward5);
        json.WriteBoolean("weeklyReward7"u8, r.weeklyReward7);
        WriteText("ABGroup"u8, r.ABGroup);
        WriteText("ABTestName"u8, r.ABTestName);
        WriteText("CombinedAB"u8, r.CombinedAB);
        json.WriteEndObject();
    }

    private void WriteTracking(ReadOnlySpan<byte> name, LevelFinishTracking? tracking)
    {
        if (tracking is null) { json.WriteNull(name); return; }
        json.WriteStartObject(name);
        WriteText("GameMode"u8, tracking.GameMode);
        WriteText("Result"u8, tracking.Result);
        WriteText("Progress"u8, tracking.Progress);
        WriteText("Continue"u8, tracking.Continue);
        WriteText("LevelCount"u8, tracking.LevelCount);
        json.WriteEndObject();
    }

    private void WriteTokens(ReadOnlySpan<byte> name, TokenPerSession? tokens)
    {
        if (tokens is null) { json.WriteNull(name); return; }
        json.WriteStartObject(name);
        json.WriteNumber("Amount"u8, tokens.Amount);
        json.WriteNumber("SessionCount"u8, tokens.SessionCount);
        json.WriteEndObject();
    }

    private void WriteUpgrades(List<UpgradeLevels>? upgrades)
    {
        if (upgrades is null) { json.WriteNull("UpgradeLevelsList"u8); return; }
        json.WriteStartArray("UpgradeLevelsList"u8);
        foreach (var upgrade in upgrades)
        {
            if (upgrade is null) { json.WriteNullValue(); continue; }
            json.WriteStartObject();
            // Enums are written as their numbers, as the serializer does without a string converter.
            json.WriteNumber("Name"u8, (int)upgrade.Name);
            json.WriteNumber("Level"u8, upgrade.Level);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private void WriteQuests(ReadOnlySpan<byte> name, List<PlayerQuestProgress>? quests)
    {
        if (quests is null) { json.WriteNull(name); return; }
        json.WriteStartArray(name);
        foreach (var quest in quests)
        {
            if (quest is null) { json.WriteNullValue(); continue; }
            json.WriteStartObject();
            WriteText("questId"u8, quest.questId);
            json.WriteNumber("progress"u8, quest.progress);
            json.WriteBoolean("completed"u8, quest.completed);
            json.WriteBoolean("daily"u8, quest.daily);
            json.WriteStartObject("Config"u8);
            json.WriteNumber("instanceID"u8, quest.Config is null ? 0 : RuntimeHelpers.GetHashCode(quest.Config));
            json.WriteEndObject();
            json.WriteBoolean("rewardCollected"u8, quest.rewardCollected);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private void WriteText(ReadOnlySpan<byte> name, string? value)
    {
        if (value is null) json.WriteNull(name);
        else json.WriteString(name, value);
    }
}
