using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>The tanning rack's panel: the recipe or its progress, the leather made and the start button.</summary>
public sealed class TanningRackPanelView : UiStationActionPanelView<TanningRackComponent>
{
    public SceneObject? StartButton { get; set; }

    protected override SceneObject? ActionButton => StartButton;

    protected override void StartWork(TanningRackComponent station) => station.StartTanning();
}
