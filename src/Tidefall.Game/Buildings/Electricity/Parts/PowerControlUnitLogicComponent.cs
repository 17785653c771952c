/*
 * Runs one control unit between its switches hub, which reports demand, and its power manager,
 * which has to cover it. Taps, hub changes and death arrive in OnEntityEvent and lead to Balance
 * or ShutDown; both set WorkState and then call PushLinePower, which tells the switches and the
 * view. OnOffState is what was asked for and WorkState what the network achieved, so a unit can be
 * on and yet stopped. Init has to run before Restore, which relies on the data component it
 * fetches.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>
/// The heart of a network: a tap switches it on or off, and while on it balances its lines' demand against its
/// generators and fuel after every change, then pushes power or no power down to its switches.
/// </summary>
public sealed class PowerControlUnitLogicComponent : EntityLogicComponent, IPowerNode
{
    public const string NotEnoughPowerMessage = "not enough power";

    private readonly GameContext _game = GameContext.Current;
    private PowerControlUnitDataComponent? _data;
    private PowerSwitchesHubLogicComponent? _switchesHub;
    private PowerManagerLogicComponent? _powerManager;

    public bool IsGone => !IsAlive || Entity is null or { Destroyed: true };

    public string GetId() => _data?.Id ?? "";

    public DeviceWorkState GetWorkState() => _data!.WorkState;

    public DeviceOnOffState GetOnOffState() => _data!.OnOffState;

    public PowerSwitchesHubLogicComponent? GetSwitchesHub() => _switchesHub;

    public PowerManagerLogicComponent? GetPowerManager() => _powerManager;

    public PowerGeneratorsHubLogicComponent? GetGeneratorsHub() => _powerManager?.GetGeneratorsHub();

    public FuelTanksHubLogicComponent? GetFuelTanksHub() => _powerManager?.GetFuelTanksHub();

    public void ToggleOnOff()
    {
        if (_data!.OnOffState == DeviceOnOffState.OnState)
        {
            _data.OnOffState = DeviceOnOffState.OffState;
            ShutDown();
            return;
        }
        _data.OnOffState = DeviceOnOffState.OnState;
        Balance();
    }

    public void Balance()
    {
        // Demand is rounded down to a whole number: 450.7 is balanced as 450, and a missing
        // switches hub counts as 0.
        var demand = (int)MathF.Floor(_switchesHub?.GetDemand() ?? 0f);
        _powerManager?.Balance(demand);
        // The manager's state is read only after its Balance call, because it is the outcome of
        // that call. A missing manager does not equal Working, so the unit stops.
        if (_powerManager?.GetWorkState() == DeviceWorkState.Working)
        {
            _data!.WorkState = DeviceWorkState.Working;
        }
        else
        {
            Log.Warning(NotEnoughPowerMessage);
            _data!.WorkState = DeviceWorkState.Stopped;
        }
        PushLinePower();
    }

    /// <summary>
    /// OnOffState is left alone here, so callers set it to off first; otherwise the next hub change
    /// would balance the unit again.
    /// </summary>
    public void ShutDown()
    {
        _powerManager?.Balance(0);
        _data!.WorkState = DeviceWorkState.Stopped;
        PushLinePower();
    }

    /// <summary>The buffer ran dry while working and no tank holds a cell.</summary>
    public void StopForLackOfFuel()
    {
        // The unit stays switched on, so a later change in its hubs balances it again without a
        // tap.
        _data!.WorkState = DeviceWorkState.Stopped;
        PushLinePower();
    }

    public void PushLinePower()
    {
        // The switches are told before StateChange is raised, so a listener that reads the network
        // finds the lines already updated.
        _switchesHub?.SetLinePower(_data!.WorkState == DeviceWorkState.Working);
        RaiseEvent(ElectricityEvents.StateChange);
    }

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.PowerControlUnit;
        _data = Entity!.GetDataComponent<PowerControlUnitDataComponent>();
        _game.Electricity?.RegisterControlUnit(this);
    }

    protected override void Restore()
    {
        _switchesHub = Entity!.GetLogicComponent<PowerSwitchesHubLogicComponent>();
        _powerManager = Entity.GetLogicComponent<PowerManagerLogicComponent>();
        // Only an empty id is replaced; a loaded one is kept, so the unit keeps its identity
        // across saves.
        if (_data!.Id.Length == 0 && _game.Electricity is { } manager) _data.Id = manager.NewControlUnitId();
        // The hubs get the id only once it is settled; passing it on any earlier could hand them
        // an empty one.
        _switchesHub?.SetId(_data.Id);
        _powerManager?.SetId(_data.Id);
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction))
        {
            ToggleOnOff();
        }
        else if (IsEvent(name, InteractionEvents.PlayerLongTapInteraction))
        {
            Entity!.RegisterForSave();
            RaiseEvent(ElectricityEvents.ShowInteractionUi, payload);
        }
        else if (IsEvent(name, PowerSwitchesHubLogicComponent.POWER_SWITCHES_HUB_CONFIGURATION_CHANGED_MESSAGE)
            || IsEvent(name, PowerManagerLogicComponent.POWER_MANAGER_CONFIGURATION_CHANGED_MESSAGE))
        {
            // A unit that is off ignores changes in its hubs; switching it on balances whatever is
            // attached by then.
            if (_data!.OnOffState == DeviceOnOffState.OnState) Balance();
        }
        else if (IsEvent(name, ElectricityEvents.RestorePowerSystemState))
        {
            // Only a unit that was on and working is balanced again. One that was on but stopped
            // stays stopped, and StateChange is raised in either case so the view catches up.
            if (_data!.OnOffState == DeviceOnOffState.OnState && _data.WorkState == DeviceWorkState.Working) Balance();
            RaiseEvent(ElectricityEvents.StateChange);
        }
        else if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME))
        {
            // The order matters: with the unit already off, a configuration change raised while
            // detaching cannot balance it again, and shutting down before DetachAll lets the
            // switches hear the loss of power while they are still attached.
            _data!.OnOffState = DeviceOnOffState.OffState;
            ShutDown();
            _powerManager?.DetachAll();
            _switchesHub?.DetachAll();
        }
    }
}
