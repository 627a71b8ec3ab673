using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.UI.Settings;

/// <summary>Draws a toggle button on or off: its image takes the on or off colour, and a strike-through line shows only while off.</summary>
public sealed class ButtonStateUpdater : Behaviour
{
    public Image? _image;
    public SceneObject? _line;
    public Text? _label;
    public string onText = "";
    public string offText = "";
    public Color _onColor = Color.White;
    public Color _offColor = new(0f, 0f, 0f, 0f);

    public bool IsOn { get; private set; }

    public void ToggleButton(bool on)
    {
        IsOn = on;
        if (_image is not null) _image.Color = on ? _onColor : _offColor;
        _line?.SetActive(!on);
        if (_label is not null) _label.Content = on ? onText : offText;
    }
}
