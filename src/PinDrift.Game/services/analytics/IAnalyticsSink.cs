namespace PinDrift.Game.Services.Analytics;

/// <summary>Where consented events end up. The desktop's outside services are one file of JSON lines.</summary>
public interface IAnalyticsSink
{
    /// <summary>False once writing has failed: the sink then drops everything.</summary>
    bool IsWorking { get; }

    /// <summary>Writes one event; the record is lent for the call and filled with the next event after it.</summary>
    void Write(AnalyticsRecord record);

    /// <summary>Forgets everything written so far (consent withdrawn).</summary>
    void Clear();
}
