using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Menu;

/// <summary>The game's name on the start screen: it bobs down and back up for ever, 3 s each way.</summary>
public sealed class Logo : GameBehaviour
{
    public const string BobTween = "LogoBob";
    public const float BobSeconds = 3f;

    /// <summary>How far down the bob goes, in UI units.</summary>
    public float BobDistance { get; set; } = 20f;

    private RectTransform? rect;
    private Vector2 rest;

    /// <summary>Where the logo stands at the top of its bob.</summary>
    public Vector2 RestPosition => rest;

    protected override void Start()
    {
        rect = RectTransform.Of(SceneObject);
        rest = rect.AnchoredPosition;
        var bobbed = rect;
        Tween.Value(this, BobTween, 0f, BobDistance, BobSeconds, down => bobbed.AnchoredPosition = rest - new Vector2(0f, down))
            .SetEase(EaseKind.InOutQuad)
            .SetLoops(-1, LoopKind.PingPong);
    }

    protected override void OnDestroy()
    {
        Tween.KillAll(this);
        base.OnDestroy();
    }
}
