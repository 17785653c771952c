namespace Tidefall.Game.World.WorldItems;

/// <summary>What the player's near-item tracker offers world items: being noticed near the player, and being tapped.</summary>
public interface INearWorldItemPicker
{
    void OnItemNear(WorldItem item);

    void PickUpTapped(WorldItem item);
}
