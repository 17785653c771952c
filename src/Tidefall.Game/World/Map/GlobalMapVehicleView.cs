namespace Tidefall.Game.World.Map;

/// <summary>A car or boat of the player on the map; it goes when the vehicle does.</summary>
public sealed class GlobalMapVehicleView : GlobalMapEntityView
{
    protected override bool FollowsEntity => true;

    protected override bool DestroyedWithEntity => true;
}
