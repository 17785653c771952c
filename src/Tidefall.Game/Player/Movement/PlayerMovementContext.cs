using System.Numerics;
using Tidefall.Game.Player.View;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Player.Movement;

/// <summary>What the movement states share: the body they move, the input they read and the fall they track.</summary>
public sealed class PlayerMovementContext
{
    public const float BaseSpeed = 4f;

    /// <summary>The nudge down while standing still, so the collider keeps touching the ground.</summary>
    public static readonly Vector3 IdleMove = new(0f, -0.001f, 0f);

    public required PlayerViewController Player { get; init; }

    public required PlayerViewMovementComponent Movement { get; init; }

    public required Transform Body { get; init; }

    /// <summary>The cameras' pivot; its forward is the look direction with pitch.</summary>
    public required Transform CameraRoot { get; init; }

    public required CharacterController Collider { get; init; }

    /// <summary>x sideways, y vertical (the swimming states set it), z forward.</summary>
    public Vector3 MoveInput;

    /// <summary>Units per second, positive up.</summary>
    public float VerticalSpeed;

    /// <summary>Space is held this frame: in water the player swims up.</summary>
    public bool Rising;

    /// <summary>Degrees of yaw still to turn the body by.</summary>
    public float PendingYaw;

    public Vector3 Gravity => PhysicsWorld.Install(Body.SceneObject.Engine).Gravity;
}
