/*
 * Walks the player over dry ground with gravity added to each move, and hands over to the falling
 * state on a jump or once the collider loses the ground. Entering it settles the landing from the
 * vertical speed left in the shared context.
 */
using Tidefall.Game.Player.View;

namespace Tidefall.Game.Player.Movement;

/// <summary>Walking on dry ground; landing here costs health when the fall was fast.</summary>
public sealed class GroundMovementState(PlayerMovementContext context) : PlayerMovementState(context)
{
    public const float SafeLandingSpeed = -10f;
    public const float DamagePerLandingSpeed = 5f;
    public const float JumpSpeed = 5f;
    public const float StepDistance = 3f;

    private float _stepDistance;

    public override void Enter()
    {
        // Falling speed is negative: landing at -14 gives (-14 + 10) * -5 = 20 damage, and -10
        // exactly costs nothing.
        if (Context.VerticalSpeed < SafeLandingSpeed)
            Context.Player.TakeDamage((Context.VerticalSpeed - SafeLandingSpeed) * -DamagePerLandingSpeed);
        Context.VerticalSpeed = 0f;
    }

    public override void Jump()
    {
        Context.VerticalSpeed = JumpSpeed;
        Context.Movement.SwitchState<FallingMovementState>();
    }

    protected override void Move(float dt)
    {
        if (HasMoveInput)
        {
            // Y may still hold a look direction from a swimming state, which would tilt the walk.
            Context.MoveInput.Y = 0f;
            var velocity = Velocity();
            // Gravity is a constant push down here, not a growing fall speed.
            Context.Collider.Move((velocity + Context.Gravity) * dt);
            if (Accumulate(ref _stepDistance, velocity.Length() * dt, StepDistance)) Context.Player.Sound?.Play(PlayerSoundType.GroundStep);
        }
        else Context.Collider.Move(PlayerMovementContext.IdleMove);
        if (Context.Collider.IsGrounded) return;
        Context.VerticalSpeed = 0f;
        Context.Movement.SwitchState<FallingMovementState>();
    }
}
