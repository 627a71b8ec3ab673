using PinDrift.Engine.UI;

namespace GarnixGames.UI.InGame;

/// <summary>The distance driven, as a short text.</summary>
public sealed class ScoreText : GGBehaviour
{
    public Text? meshPro;

    protected override void Start() => SetText("0.0 m");

    public void SetText(string text)
    {
        if (meshPro is { } label) label.Content = text;
    }

    /// <summary>Shows the characters without making a string of them.</summary>
    public void SetText(ReadOnlySpan<char> text) => meshPro?.SetContent(text);
}
