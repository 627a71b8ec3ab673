using System.Buffers;
using System.Text.Json;

namespace PinDrift.Game.Economy.Save.Records;

/// <summary>
/// Writes the save record's JSON (the same text as <see cref="SaveRecordJson.Write(GameDataSaveObject)"/>)
/// as UTF-8 into a buffer kept from one save to the next: play saves at every point and quest step, so
/// the text is not built anew each time.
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
        SaveRecordJson.Write(record, json);
        json.Flush();
        return text.WrittenSpan;
    }
}
