namespace PinDrift.Game.Remote;

/// <summary>What the JSON held in a text key must look like before a delivered text replaces the one in force.</summary>
public enum RemoteShape
{
    /// <summary>Any text.</summary>
    Text,

    /// <summary>A non-empty JSON list of whole numbers, none negative (a reward table by place).</summary>
    IntList,

    /// <summary>A JSON object.</summary>
    Object,

    /// <summary>A non-empty JSON list of objects.</summary>
    ObjectList,
}
