using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace PinDrift.Engine;

/// <summary>Moves that sweep the body to a target during the next step, meeting what lies on the way.</summary>
public sealed partial class Rigidbody2D
{
    private Vector2 movePosition;
    private float moveRotation;
    private bool movesPosition, movesRotation, moving;
    private AetherVector2 velocityBeforeMove;
    private float angularVelocityBeforeMove;

    /// <summary>Reaches <paramref name="position"/> at the end of the next physics step; the velocity is left as it was.</summary>
    public void MovePosition(Vector2 position)
    {
        movePosition = position;
        movesPosition = true;
    }

    /// <summary>Reaches <paramref name="rotation"/> (degrees) at the end of the next physics step.</summary>
    public void MoveRotation(float rotation)
    {
        moveRotation = rotation;
        movesRotation = true;
    }

    /// <summary>Before the step: a velocity that covers the move in one step (a static body just jumps).</summary>
    internal void BeginMove(float seconds)
    {
        if (!movesPosition && !movesRotation) return;
        if (body.BodyType == AetherBodyType.Static || !body.Enabled)
        {
            Teleport(movesPosition ? movePosition : Position, movesRotation ? moveRotation : Rotation);
            movesPosition = movesRotation = false;
            return;
        }
        velocityBeforeMove = body.LinearVelocity;
        angularVelocityBeforeMove = body.AngularVelocity;
        if (movesPosition) body.LinearVelocity = (movePosition.ToAether() - body.Position) * (1f / seconds);
        if (movesRotation) body.AngularVelocity = (AetherConvert.ToRadians(moveRotation) - body.Rotation) / seconds;
        moving = true;
    }

    /// <summary>After the step: the velocities the body had before the move.</summary>
    internal void EndMove()
    {
        if (!moving) return;
        if (movesPosition) body.LinearVelocity = velocityBeforeMove;
        if (movesRotation) body.AngularVelocity = angularVelocityBeforeMove;
        movesPosition = movesRotation = moving = false;
    }
}
