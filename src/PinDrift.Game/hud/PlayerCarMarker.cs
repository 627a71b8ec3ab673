using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud;

/// <summary>
/// Keeps the player's car easy to find: a ring of its own round it in every mode and state (fever
/// tints the car like the road it glows on), and in a race a marker above it once the start labels
/// have faded, so that "me" stands out among cars of the same colour (the marker goes with a crash, the ring stays on the wreck).
/// </summary>
public sealed class PlayerCarMarker : GameBehaviour
{
    /// <summary>How far above the car's centre the race marker's tip sits, world units.</summary>
    public const float POINTER_HEIGHT = 0.85f;

    public SpriteRenderer? Halo { get; set; }
    public SpriteRenderer? Pointer { get; set; }

    protected override void LateUpdate()
    {
        var car = CarFactory.Instance?.PlayerCar;
        // The ring stays on a wreck too: a black car on a night road is where the player looks after a crash.
        bool shown = car is { SceneObject.ActiveInHierarchy: true };
        if (Halo is { } ring)
        {
            ring.Enabled = shown;
            if (shown) Follow(ring, car!, Vector2.Zero, car!.Transform.Rotation);
        }
        if (Pointer is { } marker)
        {
            bool race = RacingManager.Instance is { IsMultiplayer: true };
            marker.Enabled = shown && race && !car!.IsDeath && !car.PlayerPointer.Enabled;
            if (marker.Enabled) Follow(marker, car!, new Vector2(0f, POINTER_HEIGHT), 0f);
        }
    }

    private void Follow(SpriteRenderer renderer, Car car, Vector2 offset, float rotation)
    {
        var at = car.Transform.Position;
        renderer.Transform.Position = new Vector3(at.X + offset.X, at.Y + offset.Y, at.Z);
        renderer.Transform.Rotation = rotation;
        // The car moves between the road's two levels: its ring and marker go with it.
        if (car.GetComponent<SpriteRenderer>() is { } body && renderer.SortingLayerName != body.SortingLayerName)
            renderer.SortingLayerName = body.SortingLayerName;
    }
}
