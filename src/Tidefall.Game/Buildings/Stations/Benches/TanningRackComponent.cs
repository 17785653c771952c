using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>Tans from the player's inventory without fuel; a press it cannot pay for does nothing, silently.</summary>
public sealed class TanningRackComponent : EntityLogicComponent
{
    private readonly GameContext _game = GameContext.Current;

    public ConversionPlayerInventoryBasedComponent? StationConversion { get; private set; }

    public bool IsTanning => StationConversion is { } c && c.GetConversionState() != ConversionState.None;

    /// <summary>Only an idle rack starts, so a running batch keeps its ingredients.</summary>
    public void StartTanning()
    {
        if (StationConversion is { } c && c.GetConversionState() == ConversionState.None && c.CanAffordSelectedRecipe()) c.StartConversion();
    }

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.CommonConversionComponent;
        StationConversion = Entity!.GetLogicComponent<ConversionPlayerInventoryBasedComponent>();
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction))
        {
            Entity!.RegisterForSave();
            StationPanels.Open(_game, payload, Entity, StationPanels.TanningRackPanel, StationPanels.TanningRackHeader);
        }
        else if (IsEvent(name, ConversionEvents.EvolveStateByWorkingFuelComponentTime) && payload is double seconds)
        {
            StationConversion?.ApplyElapsedTime(seconds);
        }
    }

    /// <summary>Hides dry for the time the player was away, as the workbench's crafting goes on.</summary>
    protected override void OnTimePassed(double seconds) => StationConversion?.ApplyElapsedTime(seconds);
}
