using PinDrift.Engine;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.UI.Popups;

/// <summary>
/// Shows every dialog: it takes a fresh popup copy under its own canvas, animates it in and keeps the
/// list of open popups, in the order they were opened. Escape closes the newest popup, unless that one
/// opened in this very frame (the same press opened it). A scene manager of the game scene.
/// </summary>
public sealed class PopupManager : MonoSingleton<PopupManager>
{
    private readonly List<PopupBase> activePopups = new();
    private readonly Action<PopupBase> forget;
    private long lastOpenFrame = -1;
    private long escapeTakenFrame = -1;

    public PopupManager() => forget = popup => activePopups.Remove(popup);

    public int ActivePopupCount => activePopups.Count;

    /// <summary>The newest open popup, or null.</summary>
    public PopupBase? TopPopup => activePopups.Count > 0 ? activePopups[^1] : null;

    protected override bool UsesBaseCreationStep => false;

    public bool HasActivePopup() => activePopups.Count > 0;

    /// <summary>This frame's Escape closed a popup, so nothing else should answer it.</summary>
    public bool TookEscapeThisFrame => escapeTakenFrame == Time.FrameCount;

    /// <summary>Lists the popup at once; it appears after <paramref name="delay"/> real seconds, scaled in unless <paramref name="withoutAnimation"/>.</summary>
    public void Show(PopupBase popup, float delay = 0f, bool withoutAnimation = false)
    {
        activePopups.Add(popup);
        popup.OnClose += forget;
        if (withoutAnimation)
        {
            ShowInstantly(popup);
            return;
        }
        if (delay > 0f)
        {
            popup.SceneObject.SetActive(false);
            StartSequence(ShowLater(popup, delay));
            return;
        }
        Open(popup);
        popup.Show(PopupBase.OpenSeconds);
    }

    public void ShowInstantly(PopupBase popup)
    {
        if (!activePopups.Contains(popup))
        {
            activePopups.Add(popup);
            popup.OnClose += forget;
        }
        Open(popup);
        popup.ShowInstantly();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || lastOpenFrame == Time.FrameCount || !CloseTop()) return;
        escapeTakenFrame = Time.FrameCount;
    }

    /// <summary>Closes the newest popup; false when none is open.</summary>
    public bool CloseTop()
    {
        if (TopPopup is not { } top) return false;
        top.Close(0f);
        return true;
    }

    private IEnumerator<object?> ShowLater(PopupBase popup, float delay)
    {
        yield return Wait.RealSeconds(delay);
        if (popup.IsClosed || popup.IsDestroyed) yield break;
        Open(popup);
        popup.Show(PopupBase.OpenSeconds);
    }

    private void Open(PopupBase popup)
    {
        lastOpenFrame = Time.FrameCount;
        popup.SceneObject.SetActive(true);
        popup.Transform.SetParent(Transform, worldPositionStays: false);
        popup.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        popup.OnPreInit();
    }
}
