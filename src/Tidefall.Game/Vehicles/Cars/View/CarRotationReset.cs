using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Vehicles.Cars.View;

/// <summary>Puts a car lying on its roof, side or nose back on its wheels, keeping its heading.</summary>
public sealed class CarRotationReset(Transform car)
{
    public const float FlippedAngle = 50f;

    /// <summary>
    /// Clears pitch as well as roll: a car on its nose cleared of roll only stays on its nose, and could never be
    /// entered.
    /// </summary>
    public bool TryReset()
    {
        var angles = car.LocalEulerAngles;
        var pitch = MathUtils.WrapAngle(angles.X);
        var roll = MathUtils.WrapAngle(angles.Z);
        if (Math.Abs(pitch) <= FlippedAngle && Math.Abs(roll) <= FlippedAngle) return false;
        car.LocalEulerAngles = new(0f, angles.Y, 0f);
        return true;
    }
}
