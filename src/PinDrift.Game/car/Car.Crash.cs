using System.Numerics;
using GarnixGames.Road;
using GarnixGames.Session;
using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>The crash into a wall: the car stops dead as a burning black wreck and drives no more.</summary>
public partial class Car
{
    public void KillCar()
    {
        if (GameManager.Instance is { IsGodMode: true }) return;
        IsDeath = true;
        var body = Body;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        SceneObject.Layer = Layer(RoadLayers.DEATH_CAR);
        RemoveTrails();
        SetDriftSmokeRates(0f, 0f);
        burningSmokeParticle.Play();
        burningParticle.Play();
        if (spriteRenderer is { } bodySprite) bodySprite.Color = Color.Black;
    }
}
