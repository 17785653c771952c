using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The furnace's and the oven's panel: the recipe or its progress, the output, the fuel and the smelt button.</summary>
public sealed class FurnacePanelView : UiStationActionPanelView<FurnaceComponent>
{
    public SceneObject? ConversionButton { get; set; }

    protected override SceneObject? ActionButton => ConversionButton;

    protected override void StartWork(FurnaceComponent station) => station.StartSmelting();
}
