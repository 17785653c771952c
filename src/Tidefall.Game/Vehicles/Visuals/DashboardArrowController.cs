using Tidefall.Host.Objects;

namespace Tidefall.Game.Vehicles.Visuals;

/// <summary>A needle of the dashboard: turns about its local z axis over its range as its value goes from 0 to 1.</summary>
public sealed class DashboardArrowController : Component
{
    public float StartAngle { get; private set; }

    public float AngleRange { get; private set; }

    public void Setup(float start, float range)
    {
        StartAngle = start;
        AngleRange = range;
    }

    public void SetValue(float value)
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new(angles.X, angles.Y, StartAngle + Math.Clamp(value, 0f, 1f) * AngleRange);
    }
}
