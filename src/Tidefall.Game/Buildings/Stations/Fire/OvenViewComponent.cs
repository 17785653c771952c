using Tidefall.Game.Context;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The oven's fire with its pot on, silent; it opens the furnace panel under the oven's header.</summary>
public sealed class OvenViewComponent : FireStationViewComponent
{
    private readonly GameContext _game = GameContext.Current;

    public SceneObject? PotObject { get; set; }

    protected override void OnBind()
    {
        base.OnBind();
        Subscribe(StationPanels.ShowInteractionUiEvent, payload => StationPanels.Open(_game, payload, Entity, StationPanels.OvenPanel, StationPanels.OvenHeader));
    }

    protected override void OnFireShown(bool on) => PotObject?.SetActive(on);
}
