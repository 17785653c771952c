/*
 * Turns a steering value from -1 to 1 into an angle about the chosen local axis of a wheel.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Visuals;

/// <summary>A steering wheel that turns about one axis by the steering, up to its greatest angle either way.</summary>
public sealed class SteeringWheelView : Component
{
    [TemplateField]
    public Transform? SteeringWheelTransform { get; private set; }

    [TemplateField]
    public RotationAxis RotationAxis { get; private set; } = RotationAxis.Z;

    [TemplateField]
    public float MaxOffsetAngle { get; private set; } = 90f;

    public float Value { get; private set; }

    public void SetValue(float value)
    {
        Value = Math.Clamp(value, -1f, 1f);
        // With the default 90, a value of -0.5 gives -45 degrees. CopySign takes its sign from
        // Value alone, so a negative MaxOffsetAngle does not reverse the wheel.
        var angle = float.Lerp(0f, MathF.CopySign(MaxOffsetAngle, Value), MathF.Abs(Value));
        var wheel = SteeringWheelTransform ?? Transform;
        // The other two angles are set to zero, so any tilt of the wheel must sit on a parent
        // transform.
        wheel.LocalEulerAngles = RotationAxis switch
        {
            RotationAxis.X => new Vector3(angle, 0f, 0f),
            RotationAxis.Y => new Vector3(0f, angle, 0f),
            _ => new Vector3(0f, 0f, angle),
        };
    }
}
