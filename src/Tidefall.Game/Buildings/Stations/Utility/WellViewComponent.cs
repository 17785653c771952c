using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>Shows the well's refusals as notifications on the screen the player is looking at.</summary>
public sealed class WellViewComponent : EntityViewComponent
{
    private readonly GameContext _game = GameContext.Current;

    protected override void OnBind()
    {
        Subscribe(UtilityStationEvents.NotEnoughWaterInWell, Notify);
        Subscribe(UtilityStationEvents.NotEnoughEmptyBottles, Notify);
        Subscribe(UtilityStationEvents.WellIsDry, Notify);
    }

    private void Notify(object? payload) => StationNotice.Show(_game, UtilityStationEvents.WellErrorTitle, payload as string);
}
