namespace PinDrift.Engine.Tests;

/// <summary>Tests that swap the process-wide log sink run in this collection, alone, so no other test's lines mix in.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCaptureCollection
{
    public const string Name = "Log capture";
}
