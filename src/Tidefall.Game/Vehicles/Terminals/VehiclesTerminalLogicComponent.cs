/*
 * Answers the start of a player's interaction by opening the dialog that the subclass names in
 * DialogName, then hands that dialog the respawn point. Other entity events are ignored.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Terminals;

/// <summary>A terminal that brings one of the world's vehicles, chosen in its dialog, to its respawn point.</summary>
public abstract class VehiclesTerminalLogicComponent : EntityLogicComponent
{
    private readonly GameContext _game = GameContext.Current;

    [TemplateField]
    public Transform? RespawnPoint { get; private set; }

    protected abstract string DialogName { get; }

    protected VehiclesTerminalLogicComponent() => RestoreOrder = LogicRestoreOrder.Terminal;

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionEvents.PlayerStartInteraction)) return;
        // Without a display no dialog opens; a dialog that isn't an IVehiclesTerminalDialog opens
        // but gets no respawn point. RespawnPoint is passed on even when null.
        if (_game.DisplayIfAny?.OpenDialog(DialogName, null) is IVehiclesTerminalDialog dialog) dialog.Open(RespawnPoint);
    }
}
