/*
 * Checks how experience becomes levels, skill points and item rewards, using a small level table
 * made for the tests. Points arrive by direct calls or as event bus messages from mining,
 * crafting, fights and quests, and the controller answers with level and experience updates. The
 * test class subscribes itself to those two topics and collects the messages, while item rewards
 * go to a list through the callback given to the controller. What a level gives is read from the
 * row being left, not from the one reached.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Records;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player;
using Tidefall.Game.Player.Progression;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Host.Logging;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Player.Progression;

public sealed class PlayerExperienceControllerTests : IDisposable, IEventBusListener
{
    /// <summary>
    /// The rows cover the edge cases: unknown reward items in row 1, no point reward in row 2, a
    /// divider of 0 in row 3. A missing point reward counts as 1.
    /// </summary>
    private const string Table = """
        {"player_levels": {
          "1": {"divider": 100, "points_reward": 2, "item_reward": {"banana": 2, "no_such_item": 1, "ghost_item": 3}},
          "2": {"divider": 200},
          "3": {"divider": 0, "points_reward": 3},
          "4": {"divider": 400, "points_reward": 4},
          "5": {"divider": 500, "points_reward": 5}}}
        """;

    // The host first: it gives the test a log of its own, which the data fixture then records.
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();
    private readonly List<Dictionary<ItemBase, int>> _given = [];
    private readonly List<EventBusMessage> _published = [];
    private readonly PlayerLevelsTable _levels;
    private readonly PlayerExperienceController _experience;

    public PlayerExperienceControllerTests()
    {
        _data.Open();
        _levels = new PlayerLevelsTable(JsonNode.Parse(Table));
        // The callback only records the reward, so no inventory is needed.
        _experience = new PlayerExperienceController(_levels, _given.Add);
        EventBusController.GetInstance().Subscribe(Topic.PlayerLevelUpdate, this);
        EventBusController.GetInstance().Subscribe(Topic.PlayerExperienceUpdate, this);
    }

    /// <summary>
    /// Runs against the order of creation: the data fixture records the host's log and goes first.
    /// </summary>
    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    void IEventBusListener.OnEventBusMessage(EventBusMessage message) => _published.Add(message);

    private static void Publish(EventBusMessage message) => EventBusController.GetInstance().Publish(message);

    [Fact]
    public void A_gain_past_the_divider_leaves_one_level_keeps_the_rest_and_tells_the_level_first()
    {
        _experience.AddExperience(150f, PlayerExpSource.Mining);

        // 150 - 100 leaves 50 at level 2, and the 2 skill points come from row 1.
        Assert.Equal((2, 50f, 2), (_experience.Level, _experience.Experience, _experience.FreeSkillPoints));
        Assert.Same(_levels.Levels["2"], _experience.CurrentLevelTemplate);
        Assert.Collection(_published,
            m => Assert.Equal(2, Assert.IsType<PlayerLevelUpdateMessage>(m).Level),
            m =>
            {
                var update = Assert.IsType<PlayerExperienceUpdateMessage>(m);
                // Progress is measured against the new level's divider: 50 / 200 = 0.25.
                Assert.Equal(50f / 200, update.LevelProgress);
                Assert.Equal(PlayerExpSource.Mining, update.Source);
            });
        var reward = Assert.Single(_given);
        // Row 1 names three items, but only the known one reaches the callback.
        Assert.Equal("banana", Assert.Single(reward).Key.GetName());
        Assert.Equal(2, reward.Values.Single());
    }

    [Fact]
    public void A_large_gain_still_leaves_only_one_level_and_the_next_gain_counts_the_rest()
    {
        _experience.AddExperience(450, PlayerExpSource.Quest);
        // 450 - 100 = 350 would also cover the 200 of level 2, but one gain leaves one level at
        // most. Progress may therefore exceed 1, here 1.75.
        Assert.Equal((2, 350f), (_experience.Level, _experience.Experience));
        Assert.Equal(350f / 200, _experience.GetLevelProgress());

        // The kept rest counts now: 350 + 1 - 200 = 151 at level 3.
        _experience.AddExperience(1, PlayerExpSource.Quest);
        Assert.Equal((3, 151f), (_experience.Level, _experience.Experience));
        // A row without a divider shows a full bar, never a number that is no number.
        Assert.Equal(1, _experience.GetLevelProgress());
    }

    /// <summary>
    /// The smallest craft process that carries an amount, which is what the points are computed
    /// from.
    /// </summary>
    private static CraftProcess Crafted(int amount) =>
        new(new CraftableItem(new ItemBase(JsonNode.Parse("""{ "names": ["test_tool"] }""")), new HandcraftProperties("test_tool", new JsonNode(JsonNodeKind.Object))) { Amount = amount });

    /// <summary>
    /// Mining gives 1.5 points per unit, 7 x 1.5 = 10.5; crafting 3 per item, 4 x 3 = 12; a kill a
    /// flat 3; a quest task its own reward. All stay below the first divider of 100, so no level
    /// update mixes in.
    /// </summary>
    public static TheoryData<EventBusMessage, float, PlayerExpSource> Sources => new()
    {
        { new ResourceMiningMessage(ItemBase.NullItem, 7), 10.5f, PlayerExpSource.Mining },
        { new EventBusMessage(Topic.CraftControllerEvents, EventBusNames.CraftControllerEvents.CraftFinished, Crafted(4)), 12f, PlayerExpSource.Crafting },
        { new KilledByPlayerMessage(), 3f, PlayerExpSource.Fight },
        { new QuestEventMessage(EventBusNames.QuestEvents.QuestDayTaskRewardCollected, new QuestDay(new QuestDayTemplate("day", JsonNode.Parse("{}"))), RewardTask(5)), 5f, PlayerExpSource.Quest },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Each_source_gives_its_points(EventBusMessage message, float points, PlayerExpSource source)
    {
        Publish(message);
        Assert.Equal(points, _experience.Experience);
        Assert.Equal(source, Assert.IsType<PlayerExperienceUpdateMessage>(Assert.Single(_published)).Source);
    }

    /// <summary>
    /// Covers a reward of zero and a negative one, a quest and a craft message under another name,
    /// and a plain message on the mining topic that is not a mining message.
    /// </summary>
    public static TheoryData<EventBusMessage> Ignored => new()
    {
        new QuestEventMessage(EventBusNames.QuestEvents.QuestDayTaskRewardCollected, new QuestDay(new QuestDayTemplate("day", JsonNode.Parse("{}"))), RewardTask(0)),
        new QuestEventMessage(EventBusNames.QuestEvents.QuestDayTaskRewardCollected, new QuestDay(new QuestDayTemplate("day", JsonNode.Parse("{}"))), RewardTask(-4)),
        new QuestEventMessage(EventBusNames.QuestEvents.QuestDayTaskCompleted, new QuestDay(new QuestDayTemplate("day", JsonNode.Parse("{}"))), RewardTask(5)),
        new EventBusMessage(Topic.CraftControllerEvents, EventBusNames.CraftControllerEvents.CraftControllerStateChange, Crafted(4)),
        new EventBusMessage(Topic.OnResourceMining, "mined", 7),
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void Other_names_and_worthless_rewards_give_nothing_and_publish_nothing(EventBusMessage message)
    {
        Publish(message);
        Assert.Equal(0, _experience.Experience);
        Assert.Empty(_published);
    }

    /// <summary>
    /// Numbers below 1 give the first row and numbers above the table the last, so 9 ends at row 5.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(-5, "1")]
    [InlineData(3, "3")]
    [InlineData(9, "5")]
    public void Level_lookups_are_clamped_into_the_table(int level, string key) => Assert.Equal(key, _levels.GetLevel(level).Key);

    [Fact]
    public void A_missing_key_gives_row_1_and_unknown_reward_items_are_left_out_with_a_warning()
    {
        // The lookup by key does not clamp: a key above the table gives row 1, not the last row.
        Assert.Equal("1", _levels.GetLevelByKey("77").Key);
        Assert.Single(_levels.Levels["1"].ItemReward);
        Assert.Contains(_data.Logged, l => l.Type == LogType.Warning && l.Message == "Item not found : ghost_item");
    }

    [Fact]
    public void Above_the_last_row_experience_grows_without_levels_and_the_bar_stays_full()
    {
        // Level 6 is past the table and is loaded as it stands; row 5 goes on serving as its
        // template.
        _experience.Load(new PlayerSkillsSaveModel { PlayerLevel = 6, PlayerExperience = 10, FreeSkillPoints = 1 });
        _experience.AddExperience(10_000f, PlayerExpSource.Fight);
        Assert.Equal((6, 10_010f), (_experience.Level, _experience.Experience));
        Assert.Equal(1, _experience.GetLevelProgress());
        Assert.Same(_levels.Levels["5"], _experience.CurrentLevelTemplate);
    }

    [Fact]
    public void Skill_points_are_spent_only_when_there_are_enough()
    {
        _experience.RaiseToLevel(2);
        // A request for 3 with only 2 left is refused whole, so nothing is deducted.
        Assert.False(_experience.SpendSkillPoints(3));
        Assert.Equal(2, _experience.FreeSkillPoints);
        Assert.True(_experience.SpendSkillPoints(2));
        Assert.Equal(0, _experience.FreeSkillPoints);
    }

    [Fact]
    public void Raising_to_a_level_adds_only_the_skill_points_of_the_rows_left()
    {
        _experience.AddExperience(40f, PlayerExpSource.Mining);
        // Removes the update published by the gain, so the later check sees only what raising the
        // level publishes.
        _published.Clear();

        _experience.RaiseToLevel(4);

        // Going from 1 to 4 leaves rows 1, 2 and 3, worth 2 + 1 + 3 points. The 40 experience
        // stay, and neither items nor messages go out.
        Assert.Equal((4, 40f, 2 + 1 + 3), (_experience.Level, _experience.Experience, _experience.FreeSkillPoints));
        Assert.Same(_levels.Levels["4"], _experience.CurrentLevelTemplate);
        Assert.Empty(_published);
        Assert.Empty(_given);
        // A target below the current level is ignored.
        _experience.RaiseToLevel(2);
        Assert.Equal(4, _experience.Level);
    }

    [Fact]
    public void The_save_model_round_trips_and_a_disposed_controller_stops_listening()
    {
        _experience.Load(new PlayerSkillsSaveModel { PlayerLevel = 3, PlayerExperience = 12.5f, FreeSkillPoints = 4 });
        var saved = _experience.GetSaveModel();
        Assert.Equal((3, 12.5f, 4), (saved.PlayerLevel, saved.PlayerExperience, saved.FreeSkillPoints));
        // Loading null keeps the current state and does not reset to level 1.
        _experience.Load(null);
        Assert.Equal(3, _experience.Level);

        _experience.Dispose();
        // A controller still listening would add the 3 points of a kill and reach 15.5.
        Publish(new KilledByPlayerMessage());
        Assert.Equal(12.5f, _experience.Experience);
    }

    /// <summary>
    /// Three dollar signs make three braces the mark of an inserted value, so the JSON's own
    /// braces, up to two in a row, stay literal.
    /// </summary>
    private static QuestTask RewardTask(int experience) =>
        new CollectQuestTask(new QuestTaskTemplate(JsonNode.Parse($$$"""{"task_type":"collect","reward":{"experience":{{{experience}}}}}""")));
}
