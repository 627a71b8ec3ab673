using System.Globalization;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Hud;

/// <summary>The "perfect" banner that pops up after every perfect swing of the player and fades away.</summary>
public sealed class PerfectText : GameBehaviour
{
    private const string PopTween = "Pop";
    private const string FadeTween = "Fade";
    private const float PopSeconds = 0.25f;
    private const float FadeSeconds = 0.75f;

    /// <summary>The scale the banner pops in to.</summary>
    public float ScaleSize { get; set; } = 1f;

    private Text? text;
    private CanvasGroup? group;
    // Made with the banner: its first perfect in a scene would otherwise make them in play.
    private readonly Action fadeOut;
    private readonly Action<float> fadeStep;

    /// <summary>Counts of perfects in a row whose texts are made before play; a longer streak's text is made as it shows.</summary>
    private const int MADE_LABELS = 256;

    // The banner's text for each count, and the pieces between its tags: made with the first banner (a
    // type initialiser runs before the first copy is made, as its scene is built), not at a perfect in play.
    private static readonly string[] labels;

    static PerfectText() => labels = MakeLabels();

    private Text? Label => text is { IsDestroyed: false } ? text : text = GetComponentInChildren<Text>();

    private CanvasGroup Group => group is { IsDestroyed: false } ? group : group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public PerfectText()
    {
        fadeOut = FadeOut;
        fadeStep = value => Group.Alpha = 1f - value;
    }

    /// <summary>Whether the banner shows at all at the moment.</summary>
    public bool IsShowing => Group.Alpha > 0f && Transform.LocalScale.X > 0f;

    /// <summary>
    /// Pops the banner from nothing, cutting short one already showing, with the count of perfects in a
    /// row that this one makes (the first shows x1).
    /// </summary>
    public void ShowRoutine(int perfectsInRow)
    {
        if (Label is { } label)
            label.Content = LabelFor(perfectsInRow);
        Tween.KillAll(Transform);
        Tween.KillAll(this);
        Transform.LocalScale = Vector3.Zero;
        Group.Alpha = 1f;
        Tween.ScaleTo(Transform, PopTween, new Vector3(ScaleSize, ScaleSize, 1f), PopSeconds).SetEase(EaseKind.OutBack).OnComplete(fadeOut);
    }

    private static string LabelFor(int perfectsInRow) =>
        (uint)perfectsInRow < MADE_LABELS ? labels[perfectsInRow] : Format(perfectsInRow);

    private static string[] MakeLabels()
    {
        var made = new string[MADE_LABELS];
        for (int count = 0; count < MADE_LABELS; count++)
        {
            made[count] = Format(count);
            RichText.KeepPieces(made[count]);
        }
        return made;
    }

    private static string Format(int perfectsInRow) =>
        string.Format(CultureInfo.InvariantCulture, "perfect <size=80%>x<size=100%>{0}", perfectsInRow);

    /// <summary>Takes the banner off the screen at once (a thrown comment says the same across the middle).</summary>
    public void Hide()
    {
        if (!IsShowing) return;
        Tween.KillAll(Transform);
        Tween.KillAll(this);
        Transform.LocalScale = Vector3.Zero;
        Group.Alpha = 0f;
    }

    protected override void Awake()
    {
        Transform.LocalScale = Vector3.Zero;
        Group.Alpha = 0f;
    }

    private void FadeOut()
    {
        Tween.Value(this, FadeTween, 0f, 1f, FadeSeconds, fadeStep).SetEase(EaseKind.InCirc);
    }
}
