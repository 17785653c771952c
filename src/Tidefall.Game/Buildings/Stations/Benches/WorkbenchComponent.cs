using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>
/// Crafts from the player's inventory without fuel, also for the time the player was away; every finished item
/// is told on the bus so that the day quests count it. The gun bench is one over its own recipe list.
/// </summary>
public sealed class WorkbenchComponent : EntityLogicComponent
{
    public const string WORKBENCH_CRAFT_FINISHED_MESSAGE_NAME = EventBusNames.CraftControllerEvents.WorkbenchCraftFinished;

    private readonly GameContext _game = GameContext.Current;

    public ConversionPlayerInventoryBasedComponent? StationConversion { get; private set; }

    /// <summary>Only an idle bench starts; without the ingredients the conversion shows "not enough resources".</summary>
    public void StartCrafting()
    {
        if (StationConversion is { } c && c.GetConversionState() == ConversionState.None) c.StartConversion();
    }

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.CommonConversionComponent;
        StationConversion = Entity!.GetLogicComponent<ConversionPlayerInventoryBasedComponent>();
    }

    protected override void Restore()
    {
        Unsubscribe(ConversionEvents.ConversionItemSpawned, OnItemSpawned);
        Subscribe(ConversionEvents.ConversionItemSpawned, OnItemSpawned);
    }

    protected override void OnTimePassed(double seconds) => StationConversion?.ApplyElapsedTime(seconds);

    private void OnItemSpawned(object? payload) =>
        _game.Events.Publish(new EventBusMessage(Topic.CraftControllerEvents, WORKBENCH_CRAFT_FINISHED_MESSAGE_NAME, payload));
}
