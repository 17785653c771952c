/*
 * Keys the event bus's listener lists, so a message reaches only the listeners subscribed under
 * its own topic.
 */
namespace Tidefall.Game.Core;

// Interim: the kernel's event bus brings this enumeration; the values match it.

public enum Topic
{
    /// <summary>
    /// Values follow declaration order, from 0 here to 29 for QuestEvents; a member put in between
    /// would renumber those after it.
    /// </summary>
    SaveGame,
    PlayerEvents,
    InventoryEvents,
    ItemUsed,
    CraftControllerEvents,
    LevelEvents,
    Camera,
    SceneLoading,
    LocationLoading,
    Equipment,
    OnResourceMining,
    RatingUpdate,
    PlayerExperienceUpdate,
    PlayerLevelUpdate,
    PlayerWaterStateUpdate,
    ItemHolderSelected,
    ConstructionEvents,
    ConstructionPlacersEvents,
    GroundPlacedItem,
    KilledByPlayer,
    EnvironmentChanged,
    ZoneStateUpdate,
    ShopEvents,
    WorldItemEvents,
    NotificationEvents,
    SettingsEvents,
    FishingEvents,
    CarEvents,
    SocialConnectionEvents,
    QuestEvents,
}
