/*
 * Adds the logs to the shared fire effects through OnFireShown and opens the fuel panel from the
 * player's interaction event.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The fireplace's fire and burning logs; a tap opens its fuel panel.</summary>
public sealed class FireplaceViewComponent : FireStationViewComponent
{
    private readonly GameContext _game = GameContext.Current;

    public SceneObject? Wood { get; set; }

    protected override void OnBind()
    {
        // The base shows the current fire state, which also sets the logs through OnFireShown.
        base.OnBind();
        Subscribe(InteractionEvents.PlayerStartInteraction, payload =>
            StationPanels.Open(_game, payload, Entity, StationPanels.FireplacePanel, StationPanels.FireplaceHeader));
    }

    protected override void OnFireShown(bool on) => Wood?.SetActive(on);
}
