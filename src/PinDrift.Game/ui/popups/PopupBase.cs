using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.UI.Popups;

/// <summary>
/// Base of every dialog. A popup is a fresh copy made by its caller and shown by the
/// <see cref="PopupManager"/>; it scales its content in (and fades its dim in) on real time, so that it
/// opens while play is paused, and closes once: its close handlers run, the pooled objects lent into it
/// go back to the pool, and the copy is destroyed at once. A closed copy is never reused, and a second
/// close, or a close while it is still opening or waiting to open, does nothing more.
/// </summary>
public abstract class PopupBase : GameBehaviour
{
    public const float OpenSeconds = 0.25f;
    public const float FadeSeconds = 0.2f;
    public const float NormalStartScale = 0.001f;
    public const float FullScreenStartScale = 1.2f;
    private const string ScaleTween = "PopupScale";
    private const string FadeTween = "PopupFade";
    private const string CloseTween = "PopupClose";

    /// <summary>The full-screen dim behind the content; its alpha as built is what the fade-in reaches.</summary>
    public Image? Background { get; set; }

    /// <summary>The part that scales in; the popup's own object when unset.</summary>
    public SceneObject? PopupContent { get; set; }

    public bool IsFullScreen { get; set; }

    private readonly List<PoolableObject> lent = new();
    private float backgroundAlpha = -1f;

    /// <summary>Runs once, when the popup closes, with the popup.</summary>
    public event Action<PopupBase>? OnClose;

    /// <summary>Runs when the open animation has ended.</summary>
    public event Action<PopupBase>? OnShowComplete;

    /// <summary>Set by the first close; a closed popup's object is gone.</summary>
    public bool IsClosed { get; private set; }

    private Transform Content => (PopupContent ?? SceneObject).Transform;

    /// <summary>Set-up before showing; popups fill their content here.</summary>
    public virtual void OnPreInit() { }

    /// <summary>Scales the content in over <paramref name="animationDuration"/> and fades the dim in.</summary>
    public virtual void Show(float animationDuration)
    {
        var content = Content;
        content.LocalScale = Vector3.One * (IsFullScreen ? FullScreenStartScale : NormalStartScale);
        Tween.Kill(content, ScaleTween);
        Tween.ScaleTo(content, ScaleTween, Vector3.One, animationDuration)
            .SetEase(IsFullScreen ? EaseKind.OutSine : EaseKind.OutBack)
            .SetRealTime()
            .OnComplete(OnShowCompleted);
        if (Background is not { } dim) return;
        if (backgroundAlpha < 0f) backgroundAlpha = dim.Color.A;
        OnFadeUpdate(0f);
        Tween.Kill(dim, FadeTween);
        Tween.Value(dim, FadeTween, 0f, backgroundAlpha, FadeSeconds, OnFadeUpdate).SetEase(EaseKind.OutSine).SetRealTime();
    }

    public virtual void OnFadeUpdate(float newAlpha)
    {
        if (Background is { } dim) dim.Color = dim.Color.WithAlpha(newAlpha);
    }

    /// <summary>Shows at full size at once, the dim at full opacity.</summary>
    public virtual void ShowInstantly()
    {
        if (Background is { } dim) dim.Color = dim.Color.WithAlpha(1f);
        Content.LocalScale = Vector3.One;
        Transform.LocalScale = Vector3.One;
        OnShowCompleted();
    }

    public virtual void OnShowCompleted() => OnShowComplete?.Invoke(this);

    /// <summary>Lends <paramref name="pooled"/> into the popup; it goes back to the pool when the popup closes.</summary>
    public void HoldPooled(PoolableObject pooled)
    {
        pooled.Transform.SetParent(Content, worldPositionStays: false);
        lent.Add(pooled);
    }

    /// <summary>Closes now, or after <paramref name="delay"/> real seconds.</summary>
    public virtual void Close(float delay)
    {
        if (IsClosed) return;
        if (delay > 0f)
        {
            Tween.DelayedCall(this, CloseTween, delay, () => Close(0f)).SetRealTime();
            return;
        }
        IsClosed = true;
        Tween.KillAll(this);
        Tween.KillAll(Content);
        if (Background is not null) Tween.KillAll(Background);
        OnClose?.Invoke(this);
        OnClose = null;
        OnShowComplete = null;
        foreach (var pooled in lent)
            if (!pooled.IsDestroyed && pooled.IsActive) pooled.Deactivate();
        lent.Clear();
        SceneObject.SetActive(false);
        SceneObject.DestroyImmediate(SceneObject);
    }
}
