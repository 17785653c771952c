/*
 * Answers the start of a player interaction by registering the bench for saving and opening the
 * repair panel on its entity; other events are ignored.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>Opens the repair bench's panel; the repairing itself is the bench's shared repairing component.</summary>
public sealed class RepairbenchComponent : EntityLogicComponent
{
    private readonly GameContext _game = GameContext.Current;

    protected override void Init() => RestoreOrder = LogicRestoreOrder.CommonConversionComponent;

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionEvents.PlayerStartInteraction)) return;
        // Registered on the tap itself, before the panel opens, so the bench is registered even if
        // nothing is then repaired.
        Entity!.RegisterForSave();
        StationPanels.Open(_game, payload, Entity, StationPanels.RepairbenchPanel, StationPanels.RepairbenchHeader);
    }
}
