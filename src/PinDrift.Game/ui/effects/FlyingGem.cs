using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Effects;

/// <summary>
/// One gem sprite of a burst, lent by its <see cref="GemFlowHandler"/>: it waits its delay, flies to
/// <see cref="MoveTarget"/> the distorted or the two-step way, reports <see cref="GemValue"/> on arrival,
/// shrinks away in 0.2 s and goes back to the handler. It moves on real time (the distorted step is a
/// fixed share of its speed per frame), so bursts land while the game's time stands still.
/// </summary>
public sealed class FlyingGem : GameBehaviour
{
    public const float GROW_SECONDS = 0.1f;
    public const float SHRINK_SECONDS = 0.2f;

    /// <summary>Within this many canvas units (squared: 9) a distorted flight has arrived.</summary>
    public const float REACH_DISTANCE = 3f;

    private enum Phase { Idle, Waiting, Homing, Spreading, Moving, Shrinking }

    private Phase phase;
    private float clock;
    private float magnitude;
    private Vector2 start, spreadEnd;
    private bool isDistorted;

    /// <summary>The target in the handler's local canvas coordinates.</summary>
    public Vector2 MoveTarget { get; set; }

    /// <summary>This sprite's share of the burst; the receiver counts its whole part.</summary>
    public double GemValue { get; set; }

    public DistortedMovementSettings DistortedMovementSettings { get; set; }

    public TwoStepMovementSettings TwoStepMovementSettings { get; set; }

    /// <summary>Run on arrival with <see cref="GemValue"/>; cleared when the sprite goes back.</summary>
    public Action<double>? OnGemReach { get; set; }

    /// <summary>Told when the sprite has shrunk away and may be lent again.</summary>
    internal GemFlowHandler? Owner { get; set; }

    public void StartDistorted(Vector2 from)
    {
        isDistorted = true;
        Launch(from);
    }

    public void StartTwoStep(Vector2 from, float spreadDistance)
    {
        isDistorted = false;
        var direction = TwoStepMovementSettings.SpreadDirection;
        direction = direction.LengthSquared() > 1e-8f ? Vector2.Normalize(direction) : Vector2.UnitY;
        spreadEnd = from + direction * spreadDistance;
        Launch(from);
    }

    protected override void Update()
    {
        float seconds = Time.UnscaledDeltaTime;
        clock += seconds;
        switch (phase)
        {
            case Phase.Waiting:
                float delay = isDistorted ? DistortedMovementSettings.Delay : TwoStepMovementSettings.Delay;
                if (clock < delay) return;
                clock -= delay;
                phase = isDistorted ? Phase.Homing : Phase.Spreading;
                magnitude = DistortedMovementSettings.DistortionMagnitude;
                Update();
                return;
            case Phase.Homing:
                Home();
                return;
            case Phase.Spreading:
                float spreadTime = TwoStepMovementSettings.SpreadTime;
                float s = spreadTime > 0f ? Math.Min(clock / spreadTime, 1f) : 1f;
                float eased = EaseCurves.Evaluate(TwoStepMovementSettings.SpreadEaseType, s);
                Place(Vector2.Lerp(start, spreadEnd, eased), eased);
                if (s < 1f) return;
                clock = 0f;
                phase = Phase.Moving;
                return;
            case Phase.Moving:
                float moveTime = TwoStepMovementSettings.MoveTime;
                float m = moveTime > 0f ? Math.Min(clock / moveTime, 1f) : 1f;
                Place(Vector2.Lerp(spreadEnd, MoveTarget, EaseCurves.Evaluate(TwoStepMovementSettings.MoveEaseType, m)), 1f);
                if (m >= 1f) Reach();
                return;
            case Phase.Shrinking:
                float shrink = Math.Min(clock / SHRINK_SECONDS, 1f);
                SetScale(1f - EaseCurves.Evaluate(EaseKind.InBack, shrink));
                if (shrink >= 1f) Return();
                return;
        }
    }

    /// <summary>Stops the flight where it is and goes back to the handler without reporting.</summary>
    public void Return()
    {
        phase = Phase.Idle;
        OnGemReach = null;
        SetScale(1f);
        SceneObject.SetActive(false);
        Owner?.GiveBack(this);
    }

    private void Launch(Vector2 from)
    {
        start = from;
        clock = 0f;
        phase = Phase.Waiting;
        SceneObject.SetActive(true);
        Place(from, 0f);
    }

    private void Home()
    {
        var settings = DistortedMovementSettings;
        SetScale(EaseCurves.Evaluate(EaseKind.InSine, Math.Min(clock / GROW_SECONDS, 1f)));
        // The wobble dies away over its fade time; a fade shorter than 0.1 s leaves it as it started.
        if (settings.DistortionFadeTime > 0.1f)
            magnitude = settings.DistortionMagnitude * Math.Max(1f - clock / settings.DistortionFadeTime, 0f);
        var local = Transform.LocalPosition;
        Vector2 position = new(local.X, local.Y);
        Vector2 d = MoveTarget - position;
        if (d.LengthSquared() <= REACH_DISTANCE * REACH_DISTANCE)
        {
            Reach();
            return;
        }
        var wobble = settings.DistortionDirection.LengthSquared() > 1e-8f ? Vector2.Normalize(settings.DistortionDirection) : Vector2.Zero;
        float length = d.Length();
        position += (wobble * magnitude + d / length) * settings.Speed * MathF.Min(length / 100f, 1f) / 60f;
        Transform.LocalPosition = new Vector3(position, 0f);
    }

    private void Reach()
    {
        Place(MoveTarget, 1f);
        OnGemReach?.Invoke(GemValue);
        clock = 0f;
        phase = Phase.Shrinking;
    }

    private void Place(Vector2 local, float scale)
    {
        Transform.LocalPosition = new Vector3(local, 0f);
        SetScale(scale);
    }

    private void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);

    public static FlyingGem Make(Transform layer, Sprite? sprite, float size)
    {
        var sceneObject = new SceneObject("Flying Gem", layer.SceneObject.Scene!);
        sceneObject.Transform.SetParent(layer, worldPositionStays: false);
        var image = sceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = new Vector2(size);
        var gem = sceneObject.AddComponent<FlyingGem>();
        sceneObject.SetActive(false);
        return gem;
    }
}
