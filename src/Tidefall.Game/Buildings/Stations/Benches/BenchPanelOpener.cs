using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>A bench view that opens its panel on a tap, without registering the bench for saving.</summary>
public abstract class BenchPanelOpener(string panel, string header) : EntityViewComponent
{
    protected override void OnBind() =>
        Subscribe(InteractionEvents.PlayerStartInteraction, payload => StationPanels.Open(payload, Entity, panel, header));
}
