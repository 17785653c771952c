using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>
/// A station that converts only while its fire burns: the batch pauses when the fire goes out, resumes when it is
/// lit again, and catches up only the seconds the fire burned while the player was away.
/// </summary>
public abstract class FireConversionStationComponent : EntityLogicComponent, IFireStation
{
    public FireConversionPowerComponent? StationFirePower { get; private set; }

    public ConversionPlayerInventoryBasedComponent? StationConversion { get; private set; }

    public bool IsFireWorking() => StationFirePower?.IsWorking ?? false;

    public void TurnOnFire()
    {
        StationFirePower?.TurnOn();
        if (IsFireWorking() && StationConversion?.GetConversionState() == ConversionState.Paused) StationConversion.ResumeConversion();
    }

    public void TurnOffFire()
    {
        StationFirePower?.TurnOff();
        if (StationConversion?.GetConversionState() == ConversionState.Working) StationConversion.PauseConversion();
    }

    /// <summary>
    /// Lights the fire and starts the selected batch; without the ingredients, or without fuel to light, nothing
    /// happens. Only an idle station starts, so a running batch keeps its ingredients.
    /// </summary>
    protected void StartConversion()
    {
        var conversion = StationConversion;
        if (conversion == null || conversion.GetConversionState() != ConversionState.None || !conversion.CanAffordSelectedRecipe()) return;
        StationFirePower?.TurnOn();
        if (IsFireWorking()) conversion.StartConversion();
    }

    /// <summary>The station's answer to a player's interaction, after it was registered for saving.</summary>
    protected abstract void OnInteraction(object? payload);

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.CommonConversionComponent;
        StationFirePower = Entity!.GetLogicComponent<FireConversionPowerComponent>();
        StationConversion = Entity.GetLogicComponent<ConversionPlayerInventoryBasedComponent>();
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction))
        {
            Entity!.RegisterForSave();
            OnInteraction(payload);
        }
        else if (IsEvent(name, FireConversionPowerComponent.PowerOffEvent))
        {
            StationConversion?.PauseConversion();
        }
        else if (IsEvent(name, ConversionEvents.EvolveStateByWorkingFuelComponentTime) && payload is double seconds)
        {
            StationConversion?.ApplyElapsedTime(seconds);
        }
    }
}
