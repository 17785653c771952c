using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Player.Progression;

/// <summary>
/// The player's level, the experience gathered inside it and the free skill points. Mining, crafting, kills and
/// collected quest rewards give experience; each gain leaves at most one level, granting that level's rewards.
/// </summary>
public sealed class PlayerExperienceController : IEventBusListener, IDisposable
{
    private const float ExperiencePerMinedUnit = 1.5f;
    private const float ExperiencePerCraftedItem = 3f;
    private const float ExperiencePerKill = 3f;

    private static readonly Topic[] Topics = [Topic.OnResourceMining, Topic.CraftControllerEvents, Topic.KilledByPlayer, Topic.QuestEvents];

    private readonly PlayerLevelsTable _levels;
    private readonly Action<Dictionary<ItemBase, int>> _giveItems;

    /// <summary>At level 1 of the catalogue's level table; level rewards go to the player's inventory until the owner's inbox takes them.</summary>
    public PlayerExperienceController(GlobalPlayerEntity owner)
        : this(GameContext.Current.Catalogue.PlayerLevels ?? new PlayerLevelsTable(new JsonNode()), rewards => owner.Inbox.AddItems(rewards, true))
    {
    }

    internal PlayerExperienceController(PlayerLevelsTable levels, Action<Dictionary<ItemBase, int>> giveItems)
    {
        _levels = levels;
        _giveItems = giveItems;
        CurrentLevelTemplate = levels.GetLevel(Level);
        var bus = EventBusController.GetInstance();
        foreach (var topic in Topics) bus.Subscribe(topic, this);
    }

    public int Level { get; private set; } = 1;

    /// <summary>Experience gathered inside the current level.</summary>
    public float Experience { get; private set; }

    public int FreeSkillPoints { get; private set; }

    public PlayerLevelTemplate CurrentLevelTemplate { get; private set; }

    public void OnEventBusMessage(EventBusMessage message)
    {
        switch (message.Topic)
        {
            case Topic.CraftControllerEvents when message.Name == EventBusNames.CraftControllerEvents.CraftFinished && message.Payload is CraftProcess process:
                AddExperience(ExperiencePerCraftedItem * process.Amount, PlayerExpSource.Crafting);
                break;
            case Topic.OnResourceMining when message is ResourceMiningMessage mining:
                AddExperience(ExperiencePerMinedUnit * mining.Amount, PlayerExpSource.Mining);
                break;
            case Topic.KilledByPlayer:
                AddExperience(ExperiencePerKill, PlayerExpSource.Fight);
                break;
            case Topic.QuestEvents when message.Name == EventBusNames.QuestEvents.QuestDayTaskRewardCollected
                                        && message is QuestEventMessage { Task: { } task }:
                var reward = task.GetRewardExperience();
                if (reward >= 1) AddExperience(reward, PlayerExpSource.Quest);
                break;
        }
    }

    /// <summary>
    /// Adds the points; when they reach the current level's divider, one level is gained (the rest is kept for the
    /// next gain) and "PlayerLevelUpdate" goes out before the gain's "PlayerExperienceUpdate".
    /// </summary>
    public void AddExperience(float points, PlayerExpSource source)
    {
        Experience += points;
        if (_levels.HasLevel(Level) && Experience >= CurrentLevelTemplate.Divider)
        {
            var left = CurrentLevelTemplate;
            Level++;
            Experience -= left.Divider;
            FreeSkillPoints += left.PointsReward;
            _giveItems(left.ItemReward);
            CurrentLevelTemplate = _levels.GetLevel(Level);
            EventBusController.GetInstance().Publish(new PlayerLevelUpdateMessage(Level));
        }
        EventBusController.GetInstance().Publish(new PlayerExperienceUpdateMessage(GetLevelProgress(), source));
    }

    public void AddExperience(int points, PlayerExpSource source) => AddExperience((float)points, source);

    /// <summary>The share of the current level reached; 1 above the last row and for a row with no divider.</summary>
    public float GetLevelProgress()
    {
        if (!_levels.HasLevel(Level)) return 1;
        var divider = CurrentLevelTemplate.Divider;
        return divider > 0 ? Experience / divider : 1;
    }

    public bool SpendSkillPoints(int n)
    {
        if (FreeSkillPoints < n) return false;
        FreeSkillPoints -= n;
        return true;
    }

    /// <summary>Gains the levels up to <paramref name="target"/> with their skill points only: no items, no messages.</summary>
    public void RaiseToLevel(int target)
    {
        for (var i = target - Level; i > 0; i--)
        {
            if (!_levels.HasLevel(Level)) continue;
            Level++;
            FreeSkillPoints += CurrentLevelTemplate.PointsReward;
            CurrentLevelTemplate = _levels.GetLevel(Level);
        }
    }

    public void Load(PlayerSkillsSaveModel? record)
    {
        if (record == null) return;
        Level = record.PlayerLevel;
        Experience = record.PlayerExperience;
        FreeSkillPoints = record.FreeSkillPoints;
        CurrentLevelTemplate = _levels.GetLevel(Level);
    }

    public PlayerSkillsSaveModel GetSaveModel() => new()
    {
        PlayerLevel = Level,
        PlayerExperience = Experience,
        FreeSkillPoints = FreeSkillPoints,
    };

    public void Dispose()
    {
        var bus = EventBusController.GetInstance();
        foreach (var topic in Topics) bus.Unsubscribe(topic, this);
    }
}
