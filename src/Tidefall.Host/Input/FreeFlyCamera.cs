using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Input;

/// <summary>
/// Looking around a scene before the player exists: W A S D move, the mouse turns while the right button is held,
/// Left Shift moves faster.
/// </summary>
public sealed class FreeFlyCamera : Component, IFrameUpdate
{
    /// <summary>Metres per second.</summary>
    public float Speed = 15f;

    /// <summary>How many times faster it moves with Left Shift held.</summary>
    public float FastMultiplier = 4f;

    /// <summary>Degrees per pixel of mouse movement.</summary>
    public float LookSensitivity = 0.15f;

    private float _yaw;
    private float _pitch;

    /// <inheritdoc/>
    protected internal override void OnStarted()
    {
        var e = Transform.EulerAngles;
        _yaw = e.Y;
        _pitch = e.X > 180f ? e.X - 360f : e.X;
    }

    void IFrameUpdate.OnFrame()
    {
        var input = Engine.Input;
        if (input.IsMouseDown(MouseButton.Right))
        {
            _yaw += input.MouseDelta.X * LookSensitivity;
            _pitch = Math.Clamp(_pitch + input.MouseDelta.Y * LookSensitivity, -89f, 89f);
            Transform.Rotation = Angles.Euler(_pitch, _yaw, 0f);
        }
        var move = Vector3.Zero;
        if (input.IsKeyDown(Key.W)) move += Transform.Forward;
        if (input.IsKeyDown(Key.S)) move -= Transform.Forward;
        if (input.IsKeyDown(Key.D)) move += Transform.Right;
        if (input.IsKeyDown(Key.A)) move -= Transform.Right;
        if (move == Vector3.Zero) return;
        var speed = Speed * (input.IsKeyDown(Key.LeftShift) ? FastMultiplier : 1f);
        Transform.Position += Vector3.Normalize(move) * speed * Engine.Time.UnscaledDeltaTime;
    }
}
