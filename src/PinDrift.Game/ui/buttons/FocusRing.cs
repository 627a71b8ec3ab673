using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Buttons;

/// <summary>Outlines the button that has the keyboard focus, on a canvas over every screen, so a player on the keyboard sees where Enter goes.</summary>
public sealed class FocusRing : GameBehaviour
{
    /// <summary>Reference pixels the ring stands out from the button on each side.</summary>
    public const float Margin = 12f;

    public Image? Ring { get; set; }

    public Canvas? Canvas { get; set; }

    protected override void LateUpdate()
    {
        if (Ring is not { } ring || Canvas is not { } canvas) return;
        var button = UiSystem.FocusedButton;
        ring.SceneObject.SetActive(button is not null);
        if (button is null) return;
        var screen = RectTransform.Of(button.SceneObject).ScreenRect;
        float scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        var rect = ring.RectTransform;
        rect.AnchoredPosition = screen.Center / scale;
        rect.SizeDelta = new Vector2(screen.Width, screen.Height) / scale + new Vector2(Margin * 2f);
    }
}
