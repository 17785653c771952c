/*
 * Fixes the strings that go into EventBusMessage.Name, so that sender and listener agree on one
 * spelling. EventBusController picks listeners by the message's Topic alone and never reads Name,
 * so a listener receives whatever is published on its topic and has to compare the name itself.
 * The nested classes group the constants in source only: the group's name is not part of the
 * string, and nothing here ties it to a Topic value. No two constants share a value, so a name
 * stays unambiguous even if two groups meet on one topic.
 */
namespace Tidefall.Game.Core.Events;

/// <summary>The names of the plain bus messages, grouped by the topic they travel on.</summary>
public static class EventBusNames
{
    /// <summary>
    /// Constants can serve as case labels in a listener's switch, but their values are copied into
    /// each assembly that uses them, so changing a string means rebuilding those assemblies too.
    /// </summary>
    public static class SaveGame
    {
        public const string SaveGameSync = "SaveGameSync";
        public const string EnableAutoSave = "EnableAutoSave";
        public const string DisableAutoSave = "DisableAutoSave";
    }

    public static class PlayerEvents
    {
        /// <summary>
        /// Spelling differs even within a group: two values here are snake case and the third
        /// repeats its member's name. String equality is case-sensitive, so compare with the
        /// constant, not a retyped literal.
        /// </summary>
        public const string PlayerNearDoor = "player_near_door";
        public const string PlayerLeaveDoor = "player_leave_door";
        public const string OnNearWorldItemChange = "OnNearWorldItemChange";
    }

    public static class InventoryEvents
    {
        /// <summary>
        /// Not the same signal as ItemHolderSelectedMessage, which sets its own topic and leaves
        /// Name null, so a comparison with this name does not match it.
        /// </summary>
        public const string ItemHolderSlotSelected = "ItemHolderSlotSelected";
        public const string ItemHolderSlotUnselected = "ItemHolderSlotUnselected";
    }

    public static class ItemUsed
    {
        /// <summary>
        /// C# forbids a member named like its enclosing type, hence the Name suffix here and in
        /// PlayerWaterStateUpdate.
        /// </summary>
        public const string ItemUsedName = "item_used";
    }

    public static class CraftControllerEvents
    {
        public const string CraftFinished = "CraftFinished";
        public const string CraftControllerStateChange = "CraftControllerStateChange";
        public const string CraftSettingsStateChange = "CraftSettingsStateChange";
        public const string WorkbenchCraftFinished = "workbench_craft_finished";
    }

    public static class LevelEvents
    {
        public const string LocationRenewMessage = "location_renew_message";
        public const string AfterStormEvent = "after_storm_event";
    }

    public static class Camera
    {
        public const string FullScreenPanelMode = "FullScreenPanelMode";
    }

    public static class SceneLoading
    {
        public const string OnSceneLoaded = "OnSceneLoaded";
    }

    public static class LocationLoading
    {
        public const string LocationLoaded = "LocationLoaded";
    }

    public static class PlayerWaterStateUpdate
    {
        public const string PlayerWaterStateUpdateName = "PlayerWaterStateUpdate";
    }

    public static class ConstructionEvents
    {
        public const string ConstructionItemPlaced = "construction_item_placed";
        public const string ConstructionCustomItemPlaced = "construction_custom_item_placed";
        public const string ConstructionZoneModeChanged = "ConstructionZoneModeChanged";
    }

    public static class ConstructionPlacersEvents
    {
        public const string EnableConstructionPlacersByType = "enable_construction_placers_by_type";
        public const string EnableConstructionCustomPlacersByType = "enable_construction_custom_placers_by_type";
        /// <summary>
        /// Plain and custom placers have separate names, so a listener that must react to both has
        /// to test for both.
        /// </summary>
        public const string DisableConstructionPlacers = "disable_construction_placers";
        public const string DisableConstructionCustomPlacers = "disable_construction_custom_placers";
    }

    public static class GroundPlacedItem
    {
        public const string GroundPlacedItemPlaced = "groundplaced_item_placed";
    }

    public static class ShopEvents
    {
        public const string MoneyAmountChanged = "MoneyAmountChanged";
    }

    public static class WorldItemEvents
    {
        public const string DropItemToTheGround = "drop_item_to_the_ground";
        public const string CreateWorldItemFromItemHolder = "create_world_item_from_item_holder";
        public const string RecycleWorldItem = "recycle_world_item";
    }

    /// <summary>Every one of these carries a resource income notification as its payload.</summary>
    public static class NotificationEvents
    {
        public const string ItemHolder = "itemHolder";
        public const string StormEventNotification = "storm_event_notification";
        public const string ItemAdded = "ItemAdded";
        public const string FullInventory = "FullInventory";
        public const string SlotLocked = "slot_locked";
        public const string EmptyResource = "empty_resource";
        public const string WrongMiningInstrument = "wrong_mining_instrument";
        public const string NotEnoughResources = "not_enough_resources";
        public const string NotEnoughCoins = "not_enough_coins";
        /// <summary>
        /// This value is joined with hyphens, while the multi-word values around it use underscores
        /// or capitals.
        /// </summary>
        public const string WrongTeleportCoordinates = "wrong-teleport-coordinates";
        public const string GameSaved = "game_saved";
        public const string GameNotSaved = "game_not_saved";
        public const string FailToCatchFish = "FailToCatchFish";
        public const string CantBuildHere = "cant_build_her";
        public const string CantRespawnHere = "cant_respawn_here";
        public const string RespawnText = "respawnText";
        public const string NoArrows = "NoArrows";
        public const string ShowDamage = "ShowDamage";
    }

    public static class SettingsEvents
    {
        public const string SettingsChanged = "SettingsChanged";
        public const string AdditionalSensitivityChanged = "AdditionalSensitivityChanged";
    }

    public static class FishingEvents
    {
        public const string FishBite = "fish_bite";
        public const string FishingRodHitWater = "fishing_rod_hit_water";
    }

    public static class CarEvents
    {
        public const string GasStationZoneModeChanged = "GasStationZoneModeChanged";
    }

    public static class SocialConnectionEvents
    {
        /// <summary>
        /// These values are upper case, so nameof on the member would give a different string that
        /// matches no listener comparing with the constant.
        /// </summary>
        public const string GpgsLoginSuccessful = "GPGS_LOGIN_SUCCESSFUL";
        public const string GpgsLoginFailed = "GPGS_LOGIN_FAILED";
        public const string GpgsLogoutSuccessful = "GPGS_LOGOUT_SUCCESSFUL";
    }

    public static class QuestEvents
    {
        /// <summary>
        /// QuestEventMessage also takes a name, and its Task may be null, so a listener on
        /// Topic.QuestEvents should check Task before reading it.
        /// </summary>
        public const string DayQuestChanged = "day_quest_changed";
        public const string QuestTaskChanged = "quest_task_changed";
        public const string QuestDayTaskCompleted = "quest_day_task_completed";
        public const string QuestDayTaskRewardCollected = "quest_day_task_reward_collected";
        public const string QuestDayCompleted = "quest_day_completed";
    }
}
