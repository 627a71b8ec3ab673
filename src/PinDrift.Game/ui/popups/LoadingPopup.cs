namespace PinDrift.Game.UI.Popups;

/// <summary>A plain dialog that holds the spinning wait mark, shown while something outside is awaited (an advert loading).</summary>
public sealed class LoadingPopup : PopupBase;
