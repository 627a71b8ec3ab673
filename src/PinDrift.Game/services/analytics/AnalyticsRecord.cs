using System.Runtime.InteropServices;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// An event as it is written: which service it is for, its name and its parameters, and when it was raised.
/// The outbox lends one record to its sink again and again, filled anew for each event, so a sink reads it
/// during the write and keeps nothing of it.
/// </summary>
public sealed class AnalyticsRecord
{
    private readonly List<AnalyticsParameter> parameters = [];

    public AnalyticsRecord(DateTime raisedUtc, string service, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        RaisedUtc = raisedUtc;
        Service = service;
        Name = name;
        this.parameters.AddRange(parameters);
    }

    internal AnalyticsRecord() => Service = Name = "";

    public DateTime RaisedUtc { get; private set; }

    public string Service { get; private set; }

    public string Name { get; private set; }

    public IReadOnlyList<AnalyticsParameter> Parameters => parameters;

    internal ReadOnlySpan<AnalyticsParameter> ParameterSpan => CollectionsMarshal.AsSpan(parameters);

    /// <summary>Makes this the record of another event, its parameters still to add; the parameters' list keeps its room.</summary>
    internal void Refill(DateTime raisedUtc, string service, string name)
    {
        RaisedUtc = raisedUtc;
        Service = service;
        Name = name;
        parameters.Clear();
    }

    internal void Add(in AnalyticsParameter parameter) => parameters.Add(parameter);

    /// <summary>Lets go of the last event's texts once it is written.</summary>
    internal void Empty() => Refill(default, "", "");
}
