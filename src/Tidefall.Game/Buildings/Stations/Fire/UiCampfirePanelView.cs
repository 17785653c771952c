using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The campfire's panel: the recipe or its progress, the cooked food, the fuel and the cook button.</summary>
public sealed class UiCampfirePanelView : UiStationPanelView
{
    public SceneObject? CookButton { get; set; }

    public CampfireComponent? PanelStation { get; private set; }

    protected override void BindStation(EntityController entity)
    {
        PanelStation = entity.GetLogicComponent<CampfireComponent>();
        if (CookButton != null) UiEventListener.Get(CookButton).Clicked += () => PanelStation?.StartCooking();
    }
}
