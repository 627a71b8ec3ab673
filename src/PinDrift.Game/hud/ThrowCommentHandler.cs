using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Hud;

/// <summary>
/// Throws a comment across the screen: it slides in from the left, drifts through the middle for two
/// seconds and flies off to the right, flattening as it goes. Thrown as "perfect" at every level change.
/// </summary>
public sealed class ThrowCommentHandler : MonoSingleton<ThrowCommentHandler>, ILevelChangeComment
{
    private const float RestX = -640f;
    private const float AppearX = -100f;
    private const float ShowX = 100f;
    private const float HideX = 640f;
    private const float QuickSeconds = 0.25f;
    private const float ShowSeconds = 2f;

    public Text? PerfectText { get; set; }
    public Text? GreatText { get; set; }
    public Text? GoodText { get; set; }

    public EaseKind AppearEase { get; set; } = EaseKind.OutBack;
    public EaseKind ShowEase { get; set; } = EaseKind.Linear;
    public EaseKind HideEase { get; set; } = EaseKind.InCubic;

    // Made with the handler: a scene's first comment would otherwise make them in play.
    private readonly Action show, hide, rest;

    public ThrowCommentHandler()
    {
        show = Show;
        hide = Hide;
        rest = PutAway;
    }

    protected override bool UsesBaseCreationStep => false;

    public void ShowLevelChangeComment() => CommentThrow(ThrowComment.Perfect, "");

    /// <summary>A comment is on its way across the screen.</summary>
    public bool IsThrowing => Transform.LocalScale.Y > 0f;

    /// <summary>A new comment cuts short the one on screen.</summary>
    public void CommentThrow(ThrowComment comment, string text)
    {
        if (comment == ThrowComment.Normal) return;
        Tween.KillAll(Transform);
        HideLabels();
        switch (comment)
        {
            case ThrowComment.Perfect: Reveal(PerfectText); break;
            case ThrowComment.Great: Reveal(GreatText); break;
            case ThrowComment.Good:
                if (GoodText is { } good && text.Length > 0) good.Content = text;
                Reveal(GoodText);
                break;
        }
        MoveX("Appear", AppearX, QuickSeconds, AppearEase).OnComplete(show);
        ScaleY("AppearS", 1f, AppearEase);
    }

    protected override void Start() => PutAway();

    /// <summary>Comments on demand from the keyboard, to look at them on the desktop.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.L)) CommentThrow(ThrowComment.Perfect, "");
        else if (Input.GetKeyDown(Key.K)) CommentThrow(ThrowComment.Great, "");
        else if (Input.GetKeyDown(Key.J)) CommentThrow(ThrowComment.Good, "");
    }

    private void Show()
    {
        MoveX("Show", ShowX, ShowSeconds, ShowEase).OnComplete(hide);
    }

    private void Hide()
    {
        MoveX("Hide", HideX, QuickSeconds, HideEase).OnComplete(rest);
        ScaleY("HideS", 0f, HideEase);
    }

    private void PutAway()
    {
        HideLabels();
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { X = RestX };
        Transform.LocalScale = Transform.LocalScale with { Y = 0f };
    }

    private void HideLabels()
    {
        PerfectText?.SceneObject.SetActive(false);
        GreatText?.SceneObject.SetActive(false);
        GoodText?.SceneObject.SetActive(false);
    }

    private static void Reveal(Text? label) => label?.SceneObject.SetActive(true);

    private Tween MoveX(string name, float x, float seconds, EaseKind ease) =>
        Tween.LocalMoveTo(Transform, name, Transform.LocalPosition with { X = x }, seconds).SetEase(ease);

    private void ScaleY(string name, float y, EaseKind ease) =>
        Tween.ScaleTo(Transform, name, Transform.LocalScale with { Y = y }, QuickSeconds).SetEase(ease);
}
