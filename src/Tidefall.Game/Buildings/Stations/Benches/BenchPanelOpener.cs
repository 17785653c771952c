using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>A bench view that opens its panel on a tap, without registering the bench for saving.</summary>
public abstract class BenchPanelOpener(string panel, string header) : EntityViewComponent
{
    private readonly GameContext _game = GameContext.Current;

    protected override void OnBind() =>
        Subscribe(InteractionEvents.PlayerStartInteraction, payload => StationPanels.Open(_game, payload, Entity, panel, header));
}
