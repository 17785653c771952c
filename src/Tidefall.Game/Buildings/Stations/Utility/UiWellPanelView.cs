using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>"WellPanel": the water left in the well, a drink button and a fill-a-bottle button over the output slot.</summary>
public sealed class UiWellPanelView : UiRenewableStationPanel
{
    public SceneObject? DrinkWaterButton { get; set; }

    public SceneObject? FillBottleButton { get; set; }

    public WellComponent? PanelWell { get; private set; }

    protected override string ResourceName => UtilityStationEvents.WaterResource;

    protected override string LabelSuffix => "%";

    protected override void BindStation(EntityController entity)
    {
        PanelWell = entity.GetLogicComponent<WellComponent>();
        OnClick(DrinkWaterButton, () => PanelWell?.DrinkWater());
        OnClick(FillBottleButton, () => PanelWell?.FillBottle());
    }
}
