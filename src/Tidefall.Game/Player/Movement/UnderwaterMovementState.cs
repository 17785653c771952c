using System.Numerics;

namespace Tidefall.Game.Player.Movement;

/// <summary>Head under water: the player swims where it looks and neither sinks nor rises without input.</summary>
public sealed class UnderwaterMovementState(PlayerMovementContext context) : PlayerMovementState(context)
{
    public override void Enter() => Context.VerticalSpeed = 0f;

    protected override void Move(float dt)
    {
        if (!HasMoveInput) return;
        Context.MoveInput.Y = Vector3.Normalize(Context.CameraRoot.Forward).Y;
        Context.Collider.Move(Velocity() * PlayerViewMovementComponent.WaterSpeedFactor * dt);
    }
}
