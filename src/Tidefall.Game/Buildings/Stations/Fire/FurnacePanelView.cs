using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The furnace's and the oven's panel: the recipe or its progress, the output, the fuel and the smelt button.</summary>
public sealed class FurnacePanelView : UiStationPanelView
{
    public SceneObject? ConversionButton { get; set; }

    public FurnaceComponent? PanelStation { get; private set; }

    protected override void BindStation(EntityController entity)
    {
        PanelStation = entity.GetLogicComponent<FurnaceComponent>();
        if (ConversionButton != null) UiEventListener.Get(ConversionButton).Clicked += () => PanelStation?.StartSmelting();
    }
}
