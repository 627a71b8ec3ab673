using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Bench;

/// <summary>
/// One write of a fresh save record's JSON into the writer's kept buffer, as every save makes it: its time
/// and bytes (with PINDRIFT_BENCH_ALLOCATIONS set, the types behind them).
/// </summary>
internal static class SaveRecordBench
{
    public static FrameMeter.Result Run()
    {
        var record = new GameDataSaveObject();
        var writer = new SaveRecordWriter();
        using var ticks = AllocationTicks.StartIfAsked();
        if (ticks is not null) ticks.Listening = true;
        var result = FrameMeter.Measure("save record", warmup: 100, samples: 50000, () => writer.Write(record));
        ticks?.Report();
        return result;
    }
}
