namespace Tidefall.Host.Physics;

/// <summary>
/// Tyre grip against slip speed (m/s): full <see cref="ExtremumValue"/> up to <see cref="ExtremumSlip"/>, then
/// falling to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and beyond, times <see cref="Stiffness"/>.
/// Grip is a share of the wheel's load.
/// </summary>
public sealed class WheelFrictionCurve
{
    /// <summary>Slip at which grip is highest.</summary>
    public float ExtremumSlip = 1f;
    /// <summary>Grip at <see cref="ExtremumSlip"/>.</summary>
    public float ExtremumValue = 1f;
    /// <summary>Slip from which grip stays at <see cref="AsymptoteValue"/>.</summary>
    public float AsymptoteSlip = 4f;
    /// <summary>Grip at and beyond <see cref="AsymptoteSlip"/>.</summary>
    public float AsymptoteValue = 0.6f;
    /// <summary>Scales the whole curve.</summary>
    public float Stiffness = 1f;

    /// <summary>The grip at <paramref name="slip"/>.</summary>
    public float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip) value = ExtremumValue;
        else if (slip >= AsymptoteSlip || AsymptoteSlip <= ExtremumSlip) value = AsymptoteValue;
        else value = ExtremumValue + (AsymptoteValue - ExtremumValue) * (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return MathF.Max(value * Stiffness, 0f);
    }
}
