using Tidefall.Game.Context;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The furnace's fire; it opens the panel its logic asks for, with the brick header on the brick furnace.</summary>
public sealed class FurnaceViewComponent : FireStationViewComponent
{
    private readonly GameContext _game = GameContext.Current;

    public bool BrickFurnace { get; set; }

    protected override void OnBind()
    {
        base.OnBind();
        Subscribe(StationPanels.ShowInteractionUiEvent, payload =>
            StationPanels.Open(_game, payload, Entity, StationPanels.FurnacePanel, BrickFurnace ? StationPanels.BrickFurnaceHeader : StationPanels.FurnaceHeader));
    }
}
