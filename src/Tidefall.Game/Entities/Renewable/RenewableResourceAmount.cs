
namespace Tidefall.Game.Entities.Renewable;

/// <summary>A resource that refills over time: its maximum, recovery rate and current amount.</summary>
public sealed class RenewableResourceAmount(float max, float recoveryPerSecond)
{
    public float Max { get; set; } = max;

    public float RecoveryPerSecond { get; set; } = recoveryPerSecond;

    public float Amount { get; private set; }

    public void SetAmount(float value) => Amount = Math.Clamp(value, 0, Math.Max(0, Max));
}
