using System.Numerics;

namespace Tidefall.Game.Player.Movement;

/// <summary>In the air: the fall speed grows with gravity until the collider touches ground again.</summary>
public sealed class FallingMovementState(PlayerMovementContext context) : PlayerMovementState(context)
{
    protected override void Move(float dt)
    {
        Context.VerticalSpeed += Context.Gravity.Y * dt;
        var velocity = Velocity();
        Context.Collider.Move(new Vector3(velocity.X * dt, Context.VerticalSpeed * dt, velocity.Z * dt));
        if (Context.Collider.IsGrounded) Context.Movement.SwitchState<GroundMovementState>();
    }
}
