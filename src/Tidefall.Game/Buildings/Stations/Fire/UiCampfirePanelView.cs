using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The campfire's panel: the recipe or its progress, the cooked food, the fuel and the cook button.</summary>
public sealed class UiCampfirePanelView : UiStationActionPanelView<CampfireComponent>
{
    public SceneObject? CookButton { get; set; }

    protected override SceneObject? ActionButton => CookButton;

    protected override void StartWork(CampfireComponent station) => station.StartCooking();
}
