using System.Numerics;
using Tidefall.Game.Core.Settings;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Player.Movement;

/// <summary>One way of moving the player's collider; exactly one state is current.</summary>
public abstract class PlayerMovementState(PlayerMovementContext context)
{
    private const float NoInputSquared = 1e-10f;

    // The settings record's own smoothing, for a player that runs before settings exist (tests, tools).
    private const float FallbackLookSmoothingRate = 25f;

    protected PlayerMovementContext Context { get; } = context;

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Jump()
    {
    }

    public virtual void AddYaw(float degrees) => AddPendingYaw(degrees);

    protected virtual void Move(float dt)
    {
    }

    /// <summary>Turns the body part of the way toward the pending yaw, then moves.</summary>
    public void Tick(float dt)
    {
        var rate = GameSettingsManager.Settings?.LookSmoothingRate ?? FallbackLookSmoothingRate;
        var a = LerpAngleFromZero(Context.PendingYaw, rate * dt);
        Context.PendingYaw -= a;
        var euler = Context.Body.LocalEulerAngles;
        Context.Body.LocalEulerAngles = euler with { Y = euler.Y + a };
        Move(dt);
        Context.Rising = false;
    }

    public void AddPendingYaw(float degrees) => Context.PendingYaw += degrees;

    /// <summary>The shortest-way turn from 0 toward <paramref name="target"/> by <paramref name="factor"/>, clamped to 1.</summary>
    public static float LerpAngleFromZero(float target, float factor) => Angles.DeltaAngle(0f, target) * Math.Clamp(factor, 0f, 1f);

    // Only the player's own input counts: the vertical part the swimming states write stays behind when the keys are let go.
    protected bool HasMoveInput => Context.MoveInput.X * Context.MoveInput.X + Context.MoveInput.Z * Context.MoveInput.Z >= NoInputSquared;

    /// <summary>
    /// The input turned into a world velocity: 8 straight ahead, 4 sideways or back, never faster for diagonal
    /// input because the length only scales the speed up to its top.
    /// </summary>
    protected Vector3 Velocity()
    {
        var input = Context.MoveInput;
        var d = Context.Body.TransformDirection(input);
        var top = PlayerMovementContext.BaseSpeed + (input.Z > 0 ? input.Z * PlayerMovementContext.BaseSpeed : 0f);
        var speed = top * Math.Clamp(d.Length(), 0f, 1f);
        return d.LengthSquared() < NoInputSquared ? Vector3.Zero : Vector3.Normalize(d) * speed;
    }

    /// <summary>Adds the distance to an accumulator and reports whether it passed <paramref name="every"/> (dropping it by that much).</summary>
    protected static bool Accumulate(ref float accumulator, float distance, float every)
    {
        accumulator += distance;
        if (accumulator <= every) return false;
        accumulator -= every;
        return true;
    }
}
