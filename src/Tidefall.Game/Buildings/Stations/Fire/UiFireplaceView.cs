using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The fireplace's panel: its fuel, how long the burning log lasts and the start-fire button.</summary>
public sealed class UiFireplaceView : UiStationPanelView
{
    public FireplaceLogicComponent? PanelStation { get; private set; }

    protected override void BindStation(EntityController entity) => PanelStation = entity.GetLogicComponent<FireplaceLogicComponent>();
}
