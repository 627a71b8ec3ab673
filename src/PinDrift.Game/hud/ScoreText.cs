using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Hud;

/// <summary>The distance driven, as a short text.</summary>
public sealed class ScoreText : GameBehaviour
{
    public Text? MeshPro { get; set; }

    protected override void Start() => SetText("0.0 m");

    public void SetText(string text)
    {
        if (MeshPro is { } label) label.Content = text;
    }

    /// <summary>Shows the characters without making a string of them.</summary>
    public void SetText(ReadOnlySpan<char> text) => MeshPro?.SetContent(text);
}
