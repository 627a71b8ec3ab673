using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// The visible rope from the car to the pin it is tied to: a sprite stretched along its local +y to the
/// rope's length, with a shadow just below it. It shoots out to the pin in 0.08 seconds (ease-out sine),
/// follows the pin while shown and vanishes at once on release. The shot is stepped here each frame,
/// after the car has pointed the rope, so that throwing a rope allocates nothing.
/// </summary>
public class Rope : GameBehaviour
{
    public const float ShootSeconds = 0.08f;

    /// <summary>The player's rope: a warm yellow.</summary>
    public static readonly Color PlayerColor = new(1f, 0.94509804f, 0.34901962f, 1f);

    /// <summary>A computer car's rope: half-transparent grey.</summary>
    public static readonly Color ComputerColor = new(127f / 255f, 127f / 255f, 127f / 255f, 127f / 255f);

    private const float ShadowDrop = 0.09f;
    private const float PlayerShadowAlpha = 103f / 255f;
    private const float ComputerShadowAlpha = 0.1f;

    public SpriteRenderer RopeSprite { get; set; } = null!;
    public SpriteRenderer RopeShadow { get; set; } = null!;

    private bool isPlayer;
    private float animatedHeight;
    private Pin? pinToConnect;
    private float shotFrom;
    private float shotClock = -1f;

    public bool IsPlayer
    {
        get => isPlayer;
        set
        {
            isPlayer = value;
            RopeSprite.Color = value ? PlayerColor : ComputerColor;
            RopeShadow.SetAlpha(value ? PlayerShadowAlpha : ComputerShadowAlpha);
        }
    }

    /// <summary>The drawn length of the rope; 0 while hidden.</summary>
    public float Height => RopeSprite.Size.Y;

    public float AnimatedHeight => animatedHeight;

    public Pin? PinToConnect => pinToConnect;

    /// <summary>Points the rope at <paramref name="pin"/>; the first frame shoots it out, later ones follow the pin at once.</summary>
    public void CalculateForPin(Pin pin, bool isFirst)
    {
        pinToConnect = pin;
        Vector2 from = Transform.Position2;
        Vector2 to = pin.Transform.Position2;
        float length = Vector2.Distance(from, to);
        if (isFirst)
        {
            AnimateToPin(length);
            PlayRopeFling();
        }
        else UpdateHeight(length);
        Transform.Rotation = Angles.AngleBetweenVector2(from, to) - 90f;
    }

    /// <summary>True while the rope is shooting out to its pin.</summary>
    public bool IsShooting => shotClock >= 0f;

    /// <summary>Shoots the rope out from its current length to <paramref name="height"/>; the pin hears of it on arrival.</summary>
    public void AnimateToPin(float height)
    {
        animatedHeight = height;
        shotFrom = Height;
        shotClock = 0f;
    }

    public void UpdateHeight(float height)
    {
        RopeSprite.Size = RopeSprite.Size with { Y = height };
        RopeShadow.Size = RopeShadow.Size with { Y = height };
        RopeSprite.Enabled = height > 0f;
        RopeShadow.Enabled = height > 0f;
    }

    /// <summary>The throw's sound: the player's plain rope has one, computer ropes none.</summary>
    public virtual void PlayRopeFling()
    {
        if (IsPlayer) SoundRequests.PlaySound(AudioTypes.RopeFling);
    }

    public virtual void OnPinAttached() => pinToConnect?.RopeConnected();

    public virtual void Hide() => AnimateToCar();

    public void AnimateToCar()
    {
        shotClock = -1f;
        UpdateHeight(0f);
    }

    private void StepShot()
    {
        shotClock += Time.DeltaTime;
        float t = Math.Clamp(shotClock / ShootSeconds, 0f, 1f);
        UpdateHeight(shotFrom + (animatedHeight - shotFrom) * MathF.Sin(t * MathF.PI / 2f));
        if (t < 1f) return;
        shotClock = -1f;
        OnPinAttached();
    }

    public void ChangeSortingLayer(string sortingLayer)
    {
        RopeSprite.SortingLayerName = sortingLayer;
        RopeShadow.SortingLayerName = sortingLayer;
    }

    protected override void LateUpdate()
    {
        if (IsShooting) StepShot();
        if (!RopeShadow.Enabled) return;
        var position = Transform.Position;
        RopeShadow.Transform.Position = new Vector3(position.X, position.Y - ShadowDrop, position.Z);
        RopeShadow.Transform.Rotation = Transform.Rotation;
    }
}
