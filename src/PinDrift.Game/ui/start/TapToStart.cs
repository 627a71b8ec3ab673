using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Start;

/// <summary>The "tap to start" line, breathing between its colour and a faint copy of it.</summary>
public sealed class TapToStart : GameBehaviour
{
    private const float FaintAlpha = 0.3f;
    private const float PulseSeconds = 2f;

    public Text? Text { get; set; }

    protected override void Start()
    {
        if (Text is not { } label) return;
        var faint = label.Color.WithAlpha(FaintAlpha);
        Tween.ColorTo(label, "TapToStartPulse", () => label.Color, color => label.Color = color, faint, PulseSeconds)
            .SetEase(EaseKind.InOutSine)
            .SetLoops(-1, LoopKind.PingPong);
    }
}
