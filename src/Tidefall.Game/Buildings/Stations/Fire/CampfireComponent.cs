using Tidefall.Game.Context;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>Cooks from the player's inventory over its fire and opens its own panel.</summary>
public sealed class CampfireComponent : FireConversionStationComponent
{
    private readonly GameContext _game = GameContext.Current;

    public void StartCooking() => StartConversion();

    protected override void OnInteraction(object? payload) => StationPanels.Open(_game, payload, Entity, StationPanels.CampfirePanel, StationPanels.CampfireHeader);

    /// <summary>The saved fire decides: a burning fire resumes a paused batch, a dead one pauses a working batch.</summary>
    protected override void Restore()
    {
        if (IsFireWorking()) TurnOnFire();
        else TurnOffFire();
    }
}
