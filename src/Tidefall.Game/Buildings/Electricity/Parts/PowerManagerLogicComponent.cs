/*
 * Decides whether a control unit can run, checking generator capacity first and fuel second, and
 * meters the fuel burnt. Balance sets the generators' target and records the outcome as the work
 * state. Update drains the buffer and calls Balance again once it is empty. Init must have found
 * the data before the other methods are used.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>
/// Tests a control unit's demand against its generators, keeps one cell's worth of fuel in its buffer, and burns
/// that buffer every frame while working.
/// </summary>
public sealed class PowerManagerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string POWER_MANAGER_CONFIGURATION_CHANGED_MESSAGE = "power_manager_configuration_changed";
    public const string NoFuelMessage = "No fuel";
    /// <summary>
    /// 1/3600, turning a rate per hour into one per second.
    /// </summary>
    public const float SecondsToHours = 0.00027777778f;

    private PowerManagerDataComponent? _data;
    private PowerGeneratorsHubLogicComponent? _generatorsHub;
    private FuelTanksHubLogicComponent? _fuelTanksHub;

    public DeviceWorkState GetWorkState() => _data!.WorkState;

    public int GetCapacity() => _generatorsHub?.GetCapacity() ?? 0;

    public bool HasFuel() => _fuelTanksHub?.HasFuel() ?? false;

    public float GetBufferFuel() => _data!.CurrentBufferFuelAmount;

    public PowerGeneratorsHubLogicComponent? GetGeneratorsHub() => _generatorsHub;

    public FuelTanksHubLogicComponent? GetFuelTanksHub() => _fuelTanksHub;

    public void SetId(string id)
    {
        _data!.Id = id;
        // Looks again for a hub that Init did not find, so that it gets the id too.
        FindHubs();
        _generatorsHub?.SetId(id);
        _fuelTanksHub?.SetId(id);
    }

    public void Balance(int demand)
    {
        var data = _data!;
        // Equal capacity is enough, and a demand of 0 passes even without generators.
        if (GetCapacity() < demand)
        {
            // A target of 0 stops all generators and zeroes their fuel consumption.
            _generatorsHub?.SetTargetPower(0);
            data.WorkState = DeviceWorkState.Stopped;
            return;
        }
        if (data.CurrentBufferFuelAmount <= 0)
        {
            if (_fuelTanksHub == null || !_fuelTanksHub.TakeFuelUnit())
            {
                Log.Warning(NoFuelMessage);
                // No generator smokes for a dark line.
                _generatorsHub?.SetTargetPower(0);
                data.WorkState = DeviceWorkState.Stopped;
                return;
            }
            // Added rather than assigned, so an overdrawn buffer pays its debt: -0.01 becomes
            // 0.99.
            data.CurrentBufferFuelAmount += 1f;
        }
        _generatorsHub?.SetTargetPower(demand);
        data.WorkState = DeviceWorkState.Working;
    }

    public void Update(float dt)
    {
        var data = _data!;
        // An idle or stopped unit burns nothing and asks the tanks for nothing.
        if (data.WorkState != DeviceWorkState.Working) return;
        // At 36 units an hour, a frame of 0.5 s burns 36 * 0.5 / 3600 = 0.005 units.
        data.CurrentBufferFuelAmount -= (_generatorsHub?.GetCurrentFuelConsumption() ?? 0f) * dt * SecondsToHours;
        if (data.CurrentBufferFuelAmount > 0) return;
        // The target still holds the demand of the last successful balance, so the same load is
        // tried again with a new fuel unit.
        Balance(_generatorsHub?.HubData?.TargetPower ?? 0);
        // The unit's lines go dark at once rather than at its next balance.
        if (data.WorkState != DeviceWorkState.Working) Entity!.GetLogicComponent<PowerControlUnitLogicComponent>()?.StopForLackOfFuel();
    }

    public void DetachAll()
    {
        _fuelTanksHub?.DetachAll();
        _generatorsHub?.DetachAll();
    }

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.CommonPowerComponent;
        _data = Entity!.GetDataComponent<PowerManagerDataComponent>();
        FindHubs();
    }

    protected override void Restore() => Entity!.AddUpdatable(this);

    protected override void OnEntityEvent(string name, object? payload)
    {
        // Either hub's change becomes one event, so a listener need not know which hub it came
        // from.
        if (IsEvent(name, FuelTanksHubLogicComponent.FUEL_TANKS_HUB_CONFIGURATION_CHANGED_MESSAGE)
            || IsEvent(name, PowerGeneratorsHubLogicComponent.POWER_GENERATORS_HUB_CONFIGURATION_CHANGED_MESSAGE))
            RaiseEvent(POWER_MANAGER_CONFIGURATION_CHANGED_MESSAGE);
    }

    private void FindHubs()
    {
        _generatorsHub ??= Entity!.GetLogicComponent<PowerGeneratorsHubLogicComponent>();
        _fuelTanksHub ??= Entity!.GetLogicComponent<FuelTanksHubLogicComponent>();
    }
}
