/*
 * Walks the player through shallow water at 0.7 of the usual speed with gravity added, and hands
 * over to the falling state on a jump or when the collider loses the ground.
 */
using Tidefall.Game.Player.View;

namespace Tidefall.Game.Player.Movement;

/// <summary>Knee-deep water: slower walking and a smaller jump.</summary>
public sealed class WadingMovementState(PlayerMovementContext context) : PlayerMovementState(context)
{
    public const float JumpSpeed = 3f;
    public const float SwimSoundDistance = 6f;

    private float _swimDistance;

    public override void Jump()
    {
        Context.VerticalSpeed = JumpSpeed;
        Context.Movement.SwitchState<FallingMovementState>();
    }

    protected override void Move(float dt)
    {
        if (HasMoveInput)
        {
            Context.MoveInput.Y = 0f;
            var velocity = Velocity();
            Context.Collider.Move((Context.Gravity + velocity * PlayerViewMovementComponent.WaterSpeedFactor) * dt);
            // Distance is counted before the water factor, so a sound comes about every 4.2 units
            // of requested travel, not 6.
            if (Accumulate(ref _swimDistance, velocity.Length() * dt, SwimSoundDistance)) Context.Player.Sound?.Play(PlayerSoundType.Swim);
        }
        if (Context.Collider.IsGrounded) return;
        Context.VerticalSpeed = 0f;
        Context.Movement.SwitchState<FallingMovementState>();
    }
}
