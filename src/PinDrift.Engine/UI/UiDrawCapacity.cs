namespace PinDrift.Engine.UI;

/// <summary>
/// How many entries the UI pass's lists hold from the start: a game sets it for its largest screens, so
/// that no frame of them grows a list. A list still grows past it when a frame needs more.
/// </summary>
public readonly record struct UiDrawCapacity(int Commands, int Images, int Texts, int TextRuns);
