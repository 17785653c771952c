using Tidefall.Game.Buildings.Electricity.Network;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A switch's ids, the player's on/off choice (saved) and the power its unit last pushed (not saved).</summary>
public sealed class PowerSwitchDataComponent : PowerPartDataComponent<PowerSwitchSaveModel>
{
    public DeviceOnOffState OnOffState { get; set; }

    public DevicePowerState PowerState { get; set; }

    protected override void Load(PowerSwitchSaveModel record) => OnOffState = record.State ? DeviceOnOffState.OnState : DeviceOnOffState.OffState;

    protected override void Store(PowerSwitchSaveModel record) => record.State = OnOffState == DeviceOnOffState.OnState;
}
