using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>The tanning rack's panel: the recipe or its progress, the leather made and the start button.</summary>
public sealed class TanningRackPanelView : UiStationPanelView
{
    public SceneObject? StartButton { get; set; }

    public TanningRackComponent? PanelStation { get; private set; }

    protected override void BindStation(EntityController entity)
    {
        PanelStation = entity.GetLogicComponent<TanningRackComponent>();
        if (StartButton != null) UiEventListener.Get(StartButton).Clicked += () => PanelStation?.StartTanning();
    }
}
