namespace Tidefall.Game.World.Map;

/// <summary>A dropped bag on the map: placed once, as bags do not move, and gone with the bag.</summary>
public sealed class GlobalMapBackpackView : GlobalMapEntityView
{
    protected override bool FollowsEntity => false;

    protected override bool DestroyedWithEntity => true;
}
