using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Maths;

/// <summary>Physics shorthands.</summary>
public static class PhysicsExtensions
{
    /// <summary>Pushes the body away from <paramref name="position"/>, the harder the nearer; nothing beyond <paramref name="radius"/>.</summary>
    public static void AddExplosionForce(this Rigidbody2D body, float force, Vector2 position, float radius)
    {
        Vector2 away = body.Position - position;
        float distance = away.Length();
        float falloff = 1f - distance / radius;
        if (falloff <= 0f) return;
        Vector2 direction = distance < 1e-5f ? Vector2.Zero : away / distance;
        body.AddForce(falloff * force * direction);
    }

    /// <summary>As the plain form, and also pushes up (+y) by force × (1 − upliftModifier / radius).</summary>
    public static void AddExplosionForce(this Rigidbody2D body, float force, Vector2 position, float radius, float upliftModifier)
    {
        AddExplosionForce(body, force, position, radius);
        body.AddForce(new Vector2(0f, force * (1f - upliftModifier / radius)));
    }
}
