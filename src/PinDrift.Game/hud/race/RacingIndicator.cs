using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Hud.Race;

/// <summary>A ranking slot that can step sideways, so the player's slot stands out of the column.</summary>
public sealed class RacingIndicator : GameBehaviour
{
    /// <summary>Moves the slot to <paramref name="x"/>, keeping its height.</summary>
    public void SetAnchoredPosition(float x)
    {
        var rect = RectTransform.Of(SceneObject);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }
}
