using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>
/// A conversion station on electricity: starting it turns its own switch on, and the recipe starts only if the
/// line then has power. A batch pauses when the line loses power and goes on when it comes back.
/// </summary>
public sealed class ElectricOvenLogicComponent : EntityLogicComponent
{
    public const string PowerOffEvent = "power_off";

    private PowerSwitchLogicComponent? _switch;
    private PowerConsumerLogicComponent? _consumer;
    private ConversionPlayerInventoryBasedComponent? _conversion;
    private bool _pausedByPower;

    public PowerSwitchLogicComponent? Switch => _switch;

    public ConversionPlayerInventoryBasedComponent? Conversion => _conversion;

    public bool IsWorking() => _conversion?.ConversionData?.ConversionState == ConversionState.Working;

    public bool IsPaused() => _conversion?.ConversionData?.ConversionState == ConversionState.Paused;

    public void ConnectTo(string controlUnitId) => _switch?.ConnectTo(controlUnitId);

    public void TurnOn()
    {
        if (_switch == null || _conversion == null) return;
        if (IsPaused())
        {
            _switch.SetOnOffState(DeviceOnOffState.OnState);
            if (!HasPower()) return;
            _pausedByPower = false;
            _conversion.ResumeConversion();
            return;
        }
        if (!_conversion.CanAffordSelectedRecipe()) return;
        _switch.SetOnOffState(DeviceOnOffState.OnState);
        if (HasPower()) _conversion.StartConversion();
        else _switch.SetOnOffState(DeviceOnOffState.OffState);
    }

    public void TurnOff()
    {
        if (_switch == null) return;
        _pausedByPower = false;
        _switch.SetOnOffState(DeviceOnOffState.OffState);
        if (IsWorking()) _conversion!.PauseConversion();
    }

    protected override void Init() => RestoreOrder = LogicRestoreOrder.CommonPowerComponent;

    protected override void Restore()
    {
        var entity = Entity!;
        _switch = entity.GetLogicComponent<PowerSwitchLogicComponent>();
        _consumer = entity.GetLogicComponent<PowerConsumerLogicComponent>();
        _conversion = entity.GetLogicComponent<ConversionPlayerInventoryBasedComponent>();
        // The heater always hangs on the oven's own line.
        if (_switch != null) _consumer?.ConnectTo(_switch.GetId());
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, ConversionEvents.ConversionFinished)) _switch?.SetOnOffState(DeviceOnOffState.OffState);
        if (IsEvent(name, PowerOffEvent) && IsWorking()) _conversion!.PauseConversion();
        if (IsEvent(name, ConversionEvents.EvolveStateByWorkingFuelComponentTime) && payload is double seconds) _conversion?.ApplyElapsedTime(seconds);
        // Both the switch and the heater raise this; only the heater's carries a power state.
        if (IsEvent(name, ElectricityEvents.WorkStateChanged) && payload is DevicePowerState power) OnLinePower(power);
    }

    private bool HasPower() => _switch?.GetPowerState() == DevicePowerState.HasPower;

    // A batch the line stopped goes on when the line comes back; one the player stopped waits for the player.
    private void OnLinePower(DevicePowerState power)
    {
        if (_conversion == null) return;
        if (power == DevicePowerState.NoPower && IsWorking())
        {
            _pausedByPower = true;
            _conversion.PauseConversion();
        }
        else if (power == DevicePowerState.HasPower && _pausedByPower && IsPaused() && _switch?.GetOnOffState() == DeviceOnOffState.OnState)
        {
            _pausedByPower = false;
            _conversion.ResumeConversion();
        }
    }
}
