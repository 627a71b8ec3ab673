using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.UI.Settings;

/// <summary>Draws a toggle button on or off: its image takes the on or off colour, and a strike-through line shows only while off.</summary>
public sealed class ButtonStateUpdater : Behaviour
{
    public Image? Image { get; set; }
    public SceneObject? Line { get; set; }
    public Text? Label { get; set; }
    public string OnText { get; set; } = "";
    public string OffText { get; set; } = "";
    public Color OnColor { get; set; } = Color.White;
    public Color OffColor { get; set; } = new(0f, 0f, 0f, 0f);

    public bool IsOn { get; private set; }

    public void ToggleButton(bool on)
    {
        IsOn = on;
        if (Image is not null) Image.Color = on ? OnColor : OffColor;
        Line?.SetActive(!on);
        if (Label is not null) Label.Content = on ? OnText : OffText;
    }
}
