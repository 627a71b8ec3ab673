using System.Numerics;

namespace PinDrift.Engine;

internal enum ContactEventKind : byte
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}

/// <summary>
/// A contact change recorded during a step, delivered after it. For a collision, <see cref="Normal"/>
/// points from <see cref="A"/> into <see cref="B"/> and <see cref="RelativeVelocity"/> is A's velocity
/// minus B's.
/// </summary>
internal readonly record struct ContactEvent(
    ContactEventKind Kind, Collider2D A, Collider2D B, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
