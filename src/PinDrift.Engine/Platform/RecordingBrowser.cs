namespace PinDrift.Engine;

/// <summary>A browser for tests: applies the same address check and remembers what it would have opened.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        if (!WebAddress.TryParse(url, out var address)) return WebAddress.Refuse(url);
        opened.Add(address.AbsoluteUri);
        return true;
    }
}
