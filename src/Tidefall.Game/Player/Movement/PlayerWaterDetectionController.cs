/*
 * Reduces three water sensors to one state and publishes it on the event bus, where the movement
 * component switches to the matching movement state. Init must run first: it registers this object
 * as the sensors' listener and publishes the starting state. Later sensor changes publish only
 * when the computed state differs from the stored one.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.World.Water;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Movement;

/// <summary>Turns the feet, chest and head sensors into one water state and publishes it when it changes.</summary>
public sealed class PlayerWaterDetectionController : Component, IWaterSensorListener
{
    public WaterSensor? FeetSensor { get; set; }

    public WaterSensor? ChestSensor { get; set; }

    public WaterSensor? HeadSensor { get; set; }

    /// <summary>
    /// While false, sensor changes still update State but send nothing; SetState and Publish send
    /// regardless.
    /// </summary>
    private bool _publishing;

    public PlayerInWaterState State { get; private set; }

    public void Init()
    {
        foreach (var sensor in (ReadOnlySpan<WaterSensor?>)[FeetSensor, ChestSensor, HeadSensor])
        {
            if (sensor != null) sensor.Listener = this;
        }
        State = ComputeState();
        _publishing = true;
        Publish();
    }

    public PlayerInWaterState ComputeState()
    {
        // The highest wet sensor decides: wet feet and chest with a dry head give Swimming.
        if (HeadSensor is { IsInWater: true }) return PlayerInWaterState.UnderWater;
        if (ChestSensor is { IsInWater: true }) return PlayerInWaterState.Swimming;
        if (FeetSensor is { IsInWater: true }) return PlayerInWaterState.InWater;
        return PlayerInWaterState.Ground;
    }

    public void OnSensorChanged(WaterSensor sensor)
    {
        var state = ComputeState();
        if (state == State) return;
        State = state;
        if (_publishing) Publish();
    }

    public void SetState(PlayerInWaterState state)
    {
        State = state;
        Publish();
    }

    public void SetPublishing(bool publishing) => _publishing = publishing;

    public void Publish() => EventBusController.GetInstance().Publish(
        new EventBusMessage(Topic.PlayerWaterStateUpdate, EventBusNames.PlayerWaterStateUpdate.PlayerWaterStateUpdateName, State));
}
