using System.Numerics;

namespace Tidefall.Game.Player.Movement;

/// <summary>Head under water: the player swims where it looks, rises while Space is held, and otherwise neither sinks nor rises.</summary>
public sealed class UnderwaterMovementState(PlayerMovementContext context) : PlayerMovementState(context)
{
    public override void Enter() => Context.VerticalSpeed = 0f;

    protected override void Move(float dt)
    {
        if (!HasMoveInput && !Context.Rising) return;
        var swim = Vector3.Zero;
        if (HasMoveInput)
        {
            // Rising swims level and lets Space take the player up, wherever the view points.
            Context.MoveInput.Y = Context.Rising ? 0f : Vector3.Normalize(Context.CameraRoot.Forward).Y;
            swim = Velocity() * PlayerViewMovementComponent.WaterSpeedFactor;
        }
        if (Context.Rising) swim.Y = PlayerViewMovementComponent.RiseSpeed;
        Context.Collider.Move(swim * dt);
    }
}
