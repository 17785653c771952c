using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>"OilRefineryPanel": the gasoline made so far and a button that takes whole units into the output slot.</summary>
public sealed class UiOilRefineryView : UiRenewableStationPanel
{
    public SceneObject? GetGasolineButton { get; set; }

    public OilRefineryLogicComponent? PanelRefinery { get; private set; }

    protected override string ResourceName => UtilityStationEvents.GasolineResource;

    protected override string LabelSuffix => "";

    protected override void BindStation(EntityController entity)
    {
        PanelRefinery = entity.GetLogicComponent<OilRefineryLogicComponent>();
        OnClick(GetGasolineButton, () => PanelRefinery?.TakeGasoline());
    }
}
