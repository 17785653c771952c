using System.Numerics;
using Tidefall.Game.Player.View;

namespace Tidefall.Game.Player.Movement;

/// <summary>Chest-deep, head above water: the player floats, and looking well up or down swims that way unless Space is held.</summary>
public sealed class SurfaceSwimMovementState(PlayerMovementContext context) : PlayerMovementState(context)
{
    public const float DiveLookY = 0.3f;
    public const float SwimSoundDistance = 9f;

    private float _swimDistance;

    // A fall into deep water ends here; its speed must not hurt at the shore later.
    public override void Enter() => Context.VerticalSpeed = 0f;

    protected override void Move(float dt)
    {
        if (!HasMoveInput) return;
        var look = Vector3.Normalize(Context.CameraRoot.Forward);
        // Space held keeps the head above water, wherever the view points.
        var dive = !Context.Rising && MathF.Abs(look.Y) > DiveLookY;
        Context.MoveInput.Y = dive ? look.Y : 0f;
        var velocity = Velocity();
        var swim = velocity * PlayerViewMovementComponent.WaterSpeedFactor;
        Context.Collider.Move(new Vector3(swim.X, dive ? swim.Y : 0f, swim.Z) * dt);
        if (Accumulate(ref _swimDistance, velocity.Length() * dt, SwimSoundDistance))
            Context.Player.Sound?.Play(PlayerSoundType.Swim);
    }
}
