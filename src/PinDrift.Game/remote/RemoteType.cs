namespace PinDrift.Game.Remote;

/// <summary>How a remote value is read; the numbers are those of the authored list.</summary>
public enum RemoteType
{
    INT = 0,
    STRING = 1,
    FLOAT = 2,
    BOOL = 3,
}
