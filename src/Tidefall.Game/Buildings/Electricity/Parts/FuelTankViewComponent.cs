/*
 * Waits for the entity's ShowUi event and opens the tank panel through PartPanel, passing the
 * event's payload on unchanged as the model, so whoever raises the event decides what the panel
 * shows.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>Opens the tank's panel on a tap.</summary>
public sealed class FuelTankViewComponent : EntityViewComponent
{
    public const string PanelName = "FuelTankPanel";
    public const string PanelConfiguration = "fuel_tank_view";

    private readonly GameContext _game = GameContext.Current;

    protected override void OnBind() => Subscribe(LevelEntityEvents.ShowUi, p => PartPanel.Open(_game, PanelName, PanelConfiguration, p));
}
