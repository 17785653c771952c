using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Time;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Player.Saving;

/// <summary>
/// Between the player's sub-models and the player record of a save: least form until the player save bridge lands.
/// It keeps the loaded record and refreshes its parts, the clock and the logout time for each save; a load places the
/// player from the world record and measures the time offline from "LogoutTsBinary".
/// </summary>
public sealed class PlayerSaveBridge(GlobalPlayerEntity player)
{
    public const string AppearanceKey = "AppearanceSaveModel";
    public const string InventoryKey = "PlayerInventory";
    public const string StatsKey = "PlayerStats";
    public const string SkillsKey = "PlayerSkills";
    public const string CraftKey = "PlayerCraftData";
    public const string QuestsKey = "PlayerQuestController";

    private PlayerSaveModel _record = new();

    public void ApplySaveModel(GameSaveModel save)
    {
        _record = save.PlayerSaveModel ?? new PlayerSaveModel();
        player.Appearance.Load(_record.GetRecord(AppearanceKey));
        player.Inventory.Load(_record.GetRecord(InventoryKey));
        player.Stats.Load(_record.GetRecord(StatsKey));
        player.Experience.Load(_record.GetRecord(SkillsKey));
        player.Craft.Load(_record.GetRecord(CraftKey));
        player.Quests.Load(_record.GetRecord(QuestsKey));
        var now = GameTimeController.GetUtcNow();
        var logout = _record.LogoutTsBinary == 0 ? now : DateTime.FromBinary(_record.LogoutTsBinary).ToUniversalTime();
        player.Stats.OfflineSpan = logout > now ? TimeSpan.Zero : now - logout;
        player.Stats.LoadTime = now.ToLocalTime();
        if (save.GameWorldSaveModel is not { } world) return;
        if (player.Owner.Places?.FindPlace(world.PlayerScene) is { } place) player.SetPlaceAndTransform(place, world.PlayerPosition, world.PlayerRotation);
        else Log.Warning($"GameWorldSaveModel: PlayerScene \"{world.PlayerScene}\" is no map place; the player starts at the default place");
    }

    public PlayerSaveModel BuildSaveModel()
    {
        _record.SetRecord(AppearanceKey, player.Appearance.GetSaveModel());
        _record.SetRecord(CraftKey, player.Craft.GetSaveModel());
        _record.SetRecord(StatsKey, player.Stats.GetSaveModel());
        _record.SetRecord(InventoryKey, player.Inventory.GetSaveModel());
        _record.SetRecord(SkillsKey, player.Experience.GetSaveModel());
        _record.SetRecord(QuestsKey, player.Quests.GetSaveModel());
        if (player.Owner.TimeController is { } clock)
        {
            _record.CurrentCycleTime = clock.CycleTime;
            _record.CurrentGameDay = clock.DayOfYear;
        }
        _record.LogoutTsBinary = GameTimeController.GetUtcNow().ToBinary();
        return _record;
    }
}
