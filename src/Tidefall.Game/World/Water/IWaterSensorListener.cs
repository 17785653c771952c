namespace Tidefall.Game.World.Water;

/// <summary>Hears a water sensor going in or out of water.</summary>
public interface IWaterSensorListener
{
    void OnSensorChanged(WaterSensor sensor);
}
