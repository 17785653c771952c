using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Water;

/// <summary>A trigger on the player's body that the level's water volumes switch as it enters and leaves them.</summary>
public sealed class WaterSensor : Component
{
    public bool IsInWater { get; private set; }

    public IWaterSensorListener? Listener { get; set; }

    public void SetWaterState(bool inWater)
    {
        IsInWater = inWater;
        Listener?.OnSensorChanged(this);
    }

    protected override void OnDestroyed() => Listener = null;
}
