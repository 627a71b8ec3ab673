using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Popups;

/// <summary>
/// Freezes the game's picture behind its popup as one blurred still. When the popup appears, its own
/// layer is held invisible for the frame that is read back, so the still shows the game and the
/// screens under the popup, not the popup; the engine blurs the frame once at half size and the still
/// stays until the popup closes. Nothing is re-blurred per frame. A minimised window (zero size) or a
/// platform that cannot read frames back gives no still: the popup's dim alone stands behind it.
/// </summary>
public sealed class BlurOnce : GameBehaviour
{
    /// <summary>The full-screen image that shows the still.</summary>
    public Image? Image { get; set; }

    /// <summary>The popup's group, hidden for the one frame that is captured.</summary>
    public CanvasGroup? HideWhileCapturing { get; set; }

    private Action<Sprite?>? captured;

    /// <summary>The still has been made and is shown.</summary>
    public bool HasStill => Image is { Enabled: true, Sprite: not null };

    protected override void OnEnable()
    {
        if (Image is not null) Image.Enabled = false;
        if (HideWhileCapturing is not null) HideWhileCapturing.Alpha = 0f;
        SceneObject.Runtime.Capture.Request(captured ??= OnCaptured);
    }

    protected override void OnDisable()
    {
        if (captured is not null) SceneObject.Runtime.Capture.Cancel(captured);
        if (HideWhileCapturing is not null) HideWhileCapturing.Alpha = 1f;
    }

    private void OnCaptured(Sprite? still)
    {
        if (HideWhileCapturing is not null) HideWhileCapturing.Alpha = 1f;
        if (Image is null || still is null) return;
        Image.Sprite = still;
        Image.Enabled = true;
    }
}
