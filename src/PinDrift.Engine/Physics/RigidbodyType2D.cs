namespace PinDrift.Engine;

/// <summary>How a body moves: by the solver (dynamic), by its velocity alone (kinematic), or not at all (static).</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
