/*
 * Passes fire requests straight to the power component found in Init, with no batch to pause or
 * resume, and registers the entity for saving when a player interacts.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>Burns fuel for light and warmth only; its view opens the panel.</summary>
public sealed class FireplaceLogicComponent : EntityLogicComponent, IFireStation
{
    public FireConversionPowerComponent? StationFirePower { get; private set; }

    /// <summary>
    /// Reads as out while no power component has been found.
    /// </summary>
    public bool IsFireWorking() => StationFirePower?.IsWorking ?? false;

    public void TurnOnFire() => StationFirePower?.TurnOn();

    public void TurnOffFire() => StationFirePower?.TurnOff();

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.CommonConversionComponent;
        StationFirePower = Entity!.GetLogicComponent<FireConversionPowerComponent>();
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        // Opens no panel here: FireplaceViewComponent subscribes to this event for that.
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction)) Entity!.RegisterForSave();
    }
}
