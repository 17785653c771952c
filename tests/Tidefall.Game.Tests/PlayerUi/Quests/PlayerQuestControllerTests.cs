/*
 * Tests how quest days progress, pay rewards, save and load, against a small two-day configuration
 * in place of the shipped one. Progress is driven from outside: Hold changes the inventory, while
 * Workbench and Place publish bus messages, and the controller reacts to them. A recorder collects
 * the quest events, so tests clear it before the step whose messages they compare. Rewards are a
 * separate step after completion, and a day closes once its last reward has been collected.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.PlayerUi.Quests;

public sealed class PlayerQuestControllerTests : IDisposable
{
    // Day 1: wood to hold, rope to craft, a campfire to place and a task of an unknown type between them.
    internal const string Days = """
        {
          "day_1": { "localized_title": "quest_day_title-1", "tasks": [
            { "task_id": "wood", "task_type": "collect", "target_amount": 5, "target_item_name": "wood", "reward": { "experience": 10 } },
            { "task_id": "rope", "task_type": "craft", "target_amount": 10, "target_item_name": "rope", "reward": { "experience": 5, "item": "bandage", "item_amount": 2 } },
            { "task_id": "dance", "task_type": "dance", "target_amount": 1 },
            { "task_id": "fire", "task_type": "place_item", "target_amount": 1, "target_item_name": "campfire", "reward": { "item": "stone", "item_amount": 0 } } ] },
          "day_2": { "tasks": [
            { "task_id": "stone", "task_type": "collect", "target_amount": 3, "target_item_name": "stone" } ] }
        }
        """;

    /// <summary>
    /// Initialisers run in textual order, so the bed and its quest data exist before the recorder
    /// does. The first test relies on this when it expects a single message after creating another
    /// player.
    /// </summary>
    private readonly PlayerFixture _bed = new(files => files["PlayerQuestTasks.json"] = Days);
    private readonly FakeBusRecorder _quests = new(Topic.QuestEvents);

    public PlayerQuestControllerTests() => _bed.Player.Inventory.SetNewGameItems();

    public void Dispose() => _bed.Dispose();

    private PlayerQuestController Quests => _bed.Player.Quests;

    private QuestDay Day1 => Quests.Days[0];

    private IEnumerable<string?> Names => _quests.Messages.Select(m => m.Name);

    /// <summary>
    /// Sets the total held, not an increment: with 3 in the bag, asking for 1 removes 2. The tests
    /// therefore need not know what the new game's items already contain.
    /// </summary>
    private void Hold(string item, int amount)
    {
        var inventory = _bed.Inventory;
        var held = inventory.CountItem(PlayerFixture.Item(item));
        if (amount > held) inventory.AddItem(PlayerFixture.Item(item), amount - held);
        else inventory.RemoveItem(PlayerFixture.Item(item), held - amount);
    }

    private void Workbench(Dictionary<ItemBase, int> crafted) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.CraftControllerEvents, EventBusNames.CraftControllerEvents.WorkbenchCraftFinished, crafted));

    private void Place(string item) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.GroundPlacedItem, EventBusNames.GroundPlacedItem.GroundPlacedItemPlaced, PlayerFixture.Item(item)));

    /// <summary>
    /// Brings the three known tasks to their targets but collects no reward, so the day is still
    /// open afterwards.
    /// </summary>
    private void CompleteDay1()
    {
        Hold("wood", 5);
        Workbench(new() { [PlayerFixture.Item("rope")] = 10 });
        Place("campfire");
    }

    [Fact]
    public void The_first_day_is_current_at_creation_and_the_new_games_reset_publishes_nothing()
    {
        var player = _bed.NewPlayer();
        Assert.Same(player.Quests.Days[0], player.Quests.CurrentDay);
        Assert.Equal([EventBusNames.QuestEvents.DayQuestChanged], Names);
        _quests.Messages.Clear();

        player.Quests.ResetProgress();
        Assert.Same(player.Quests.Days[0], player.Quests.CurrentDay);
        // The first day was already current, so the reset has no change of day to announce.
        Assert.Empty(_quests.Messages);
    }

    [Fact]
    public void An_unknown_task_type_is_left_out_of_the_day_and_logged()
    {
        // The dropped task leaves no gap: the campfire task is fourth in the JSON but has index 2
        // here, and the other tests address it by that index.
        Assert.Equal(["wood", "rope", "fire"], Day1.Tasks.Select(t => t.GetTaskId()));
        Assert.Contains("Unexpected task type dance", _bed.Errors);
        Assert.Contains("Unexpected task type None", _bed.Errors);
    }

    [Fact]
    public void A_collect_task_follows_the_count_until_it_is_completed_once_and_stays_so_when_the_wood_leaves()
    {
        var wood = Day1.Tasks[0];
        var progress = new List<int>();
        // Below the target of 5 the progress follows the bag in both directions, from 3 down to 1.
        // Holding 10 caps it at 5 and completes the task, after which an empty bag no longer
        // lowers it.
        foreach (var held in new[] { 3, 1, 10, 0 })
        {
            Hold("wood", held);
            progress.Add(wood.Progress);
        }

        Assert.Equal([3, 1, 5, 5], progress);
        Assert.True(wood.IsCompleted());
        // Single fails on a second completion message, so this also proves that the later change
        // to 0 does not announce the task again.
        var completed = Assert.Single(_quests.Named(EventBusNames.QuestEvents.QuestDayTaskCompleted));
        Assert.Same(wood, ((QuestEventMessage)completed).Task);
    }

    [Fact]
    public void A_workbench_result_feeds_only_its_matching_entry_and_the_hud_index_moves_to_it()
    {
        var rope = Day1.Tasks[1];
        // Leaves the rope task 2 short of its target of 10. The messages of this first craft are
        // cleared so that the next list holds those of the second alone.
        Workbench(new() { [PlayerFixture.Item("rope")] = 8 });
        _quests.Messages.Clear();

        Workbench(new() { [PlayerFixture.Item("rope")] = 5, [PlayerFixture.Item("stone")] = 1 });

        // 8 and 5 would make 13, so the value is capped at the target. The stone entry in the same
        // result does not count towards the rope.
        Assert.Equal(10, rope.Progress);
        Assert.Equal([EventBusNames.QuestEvents.QuestDayTaskCompleted, EventBusNames.QuestEvents.QuestTaskChanged], Names);
        // The index points at the rope although the wood at index 0 is not complete, so it follows
        // the latest progress and not the first open task.
        Assert.Equal(1, Day1.CurrentTaskIndex);
    }

    [Fact]
    public void The_last_reward_of_day_1_announces_the_next_day_in_order_and_a_second_tap_gives_nothing()
    {
        CompleteDay1();
        // Two of the three rewards are taken in advance, which makes the next collection the one
        // that closes the day.
        Quests.CollectTaskReward(Day1, Day1.Tasks[0]);
        Quests.CollectTaskReward(Day1, Day1.Tasks[1]);
        _quests.Messages.Clear();

        Quests.CollectTaskReward(Day1, Day1.Tasks[2]);

        // The order is part of the contract. The change of day is announced before the reward and
        // the completion of the old day, so a listener to the last two must not assume that the
        // old day is still being announced as current.
        Assert.Equal([EventBusNames.QuestEvents.QuestTaskChanged, EventBusNames.QuestEvents.DayQuestChanged,
            EventBusNames.QuestEvents.QuestDayTaskRewardCollected, EventBusNames.QuestEvents.QuestDayCompleted], Names);
        Assert.Same(Quests.Days[1], Quests.CurrentDay);
        Assert.True(Day1.IsClosed);

        _quests.Messages.Clear();
        // The right day with a reward already taken is ignored silently, whereas the same task
        // passed with the wrong day is refused with a logged error.
        Quests.CollectTaskReward(Day1, Day1.Tasks[1]);
        Quests.CollectTaskReward(Quests.Days[1], Day1.Tasks[1]);
        Assert.Empty(_quests.Messages);
        Assert.Contains("Trying collect task rope on quest day day_2, but this is not belong it.", _bed.Errors);
    }

    [Fact]
    public void A_reward_gives_its_item_once_and_an_amount_of_0_gives_none()
    {
        CompleteDay1();
        // Counts are taken before collecting, so the new game's own bandages and stones do not
        // disturb the comparison.
        var bandages = _bed.Inventory.CountItem(PlayerFixture.Item("bandage"));
        var stones = _bed.Inventory.CountItem(PlayerFixture.Item("stone"));
        Quests.CollectTaskReward(Day1, Day1.Tasks[1]);
        Quests.CollectTaskReward(Day1, Day1.Tasks[1]);
        Quests.CollectTaskReward(Day1, Day1.Tasks[2]);

        Assert.Equal(bandages + 2, _bed.Inventory.CountItem(PlayerFixture.Item("bandage")));
        Assert.Equal(stones, _bed.Inventory.CountItem(PlayerFixture.Item("stone")));
        // Two messages from three calls: one for the rope, none for its repeat, and one for the
        // campfire task even though its reward adds no item.
        Assert.Equal(2, _quests.Named(EventBusNames.QuestEvents.QuestDayTaskRewardCollected).Count());
        // The campfire reward has no experience key, which reads as 0. Its item is still resolved,
        // so callers must check the amount and not just whether an item is present.
        Assert.Equal(0, Day1.Tasks[2].GetRewardExperience());
        Assert.False(Day1.Tasks[2].GetRewardItem().IsNull);
        Assert.Equal(0, Day1.Tasks[2].GetRewardItemAmount());
    }

    [Fact]
    public void A_closed_day_saves_no_task_records_and_loads_with_every_task_collected_and_full()
    {
        CompleteDay1();
        // The loop runs over a copy, so it does not depend on the task list staying unchanged
        // while rewards are collected.
        foreach (var task in Day1.Tasks.ToList()) Quests.CollectTaskReward(Day1, task);
        // Day 2 has become current by now, so the stones count towards its task and give its
        // record a partial amount, 2 of 3.
        Hold("stone", 2);

        var saved = Quests.GetSaveModel().ToJson().Print();
        Assert.Contains("""{"id":"day_1","day_closed":true,"task_save_models":[]}""", saved);
        Assert.Contains("""{"id":"day_2","day_closed":false,"task_save_models":[{"task_id":"stone","current_task_amount":2,"reward_collected":false}]}""", saved);

        var loaded = _bed.NewPlayer().Quests;
        loaded.Load(PlayerQuestControllerSaveModel.FromJson(JsonNode.Parse(saved)));
        // The closed day's record lists no tasks, so the amounts come from the configuration: 5
        // wood, 10 rope and 1 campfire, all marked as collected.
        Assert.All(loaded.Days[0].Tasks, t => Assert.True(t.RewardCollected && t.Progress == t.GetTargetAmount()));
        Assert.Same(loaded.Days[1], loaded.CurrentDay);
        Assert.Equal(2, loaded.Days[1].Tasks[0].Progress);
    }

    /// <summary>
    /// The two strings are the expected progress per task of day 1 and day 2. The first case stores
    /// days and tasks in reverse order and still restores 2 wood and 4 rope, because matching is by
    /// id. The second has an unknown day, which is ignored, and no day_1, which starts at 0. An
    /// empty record and one with only a foreign key both give a fresh state.
    /// </summary>
    [Theory]
    [InlineData("""{"quest_day_save_models":[{"id":"day_2","day_closed":false,"task_save_models":[{"task_id":"stone","current_task_amount":1}]},{"id":"day_1","day_closed":false,"task_save_models":[{"task_id":"rope","current_task_amount":4},{"task_id":"wood","current_task_amount":2}]}]}""", "2 4 0", "1")]
    [InlineData("""{"quest_day_save_models":[{"id":"gone","day_closed":true},{"id":"day_2","task_save_models":[{"task_id":"stone","current_task_amount":1}]}]}""", "0 0 0", "1")]
    [InlineData("""{}""", "0 0 0", "0")]
    [InlineData("""{"unrelated":1}""", "0 0 0", "0")]
    public void Days_restore_by_id_in_configuration_order_and_a_missing_day_starts_fresh(string record, string day1, string day2)
    {
        Quests.Load(PlayerQuestControllerSaveModel.FromJson(JsonNode.Parse(record)));

        Assert.Equal(day1, string.Join(' ', Quests.Days[0].Tasks.Select(t => t.Progress)));
        Assert.Equal(day2, string.Join(' ', Quests.Days[1].Tasks.Select(t => t.Progress)));
        var saved = Quests.GetSaveModel().ToJson();
        // Saving writes both days in configuration order, whatever order the loaded record had and
        // even if it lacked one of them.
        Assert.Equal(["day_1", "day_2"], saved.GetNodeList("quest_day_save_models").Select(d => d.GetString("id", "")));
        // Day 1 is current in all four cases, since none of the records closes it. The closed
        // entry in the second case belongs to an id that is not configured.
        Assert.Same(Day1, Quests.CurrentDay);
    }

    [Fact]
    public void Keys_no_record_declares_are_reported_by_path_and_left_out_while_the_rest_is_read()
    {
        // An undeclared key is placed at three depths: the root, a day and a task. Reading must go
        // on past each of them.
        var record = JsonNode.Parse("""{"kept":1,"quest_day_save_models":[{"id":"day_1","note":"x","task_save_models":[{"task_id":"wood","current_task_amount":1,"extra":true}]}]}""");
        Quests.Load(PlayerQuestControllerSaveModel.FromJson(record));
        // Moves the wood from the loaded 1 to 4, so the saved amount checked below shows a task
        // that was loaded and still follows the inventory.
        Hold("wood", 4);

        var saved = Quests.GetSaveModel().ToJson().Print();
        // The text before the marker is the key's path, with list positions in brackets. Comparing
        // the whole sequence also fixes the order of the warnings: outer keys before inner ones.
        Assert.Equal(
            ["save: kept", "save: quest_day_save_models[0].note", "save: quest_day_save_models[0].task_save_models[0].extra"],
            _bed.Logged.Where(l => l.Type == LogType.Warning).Select(l => l.Message[..l.Message.IndexOf(": unknown key", StringComparison.Ordinal)]));
        Assert.DoesNotContain("kept", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("note", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("extra", saved, StringComparison.Ordinal);
        Assert.Contains("\"current_task_amount\":4", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void When_every_day_is_done_the_last_is_current_and_each_load_announces_it_again()
    {
        const string allClosed = """{"quest_day_save_models":[{"id":"day_1","day_closed":true},{"id":"day_2","day_closed":true}]}""";
        Quests.Load(PlayerQuestControllerSaveModel.FromJson(JsonNode.Parse(allClosed)));
        Assert.Same(Quests.Days[1], Quests.CurrentDay);
        _quests.Messages.Clear();

        // The same record is loaded again, so the current day does not change, yet it is
        // announced. This differs from the reset of a fresh player, which publishes nothing.
        Quests.Load(PlayerQuestControllerSaveModel.FromJson(JsonNode.Parse(allClosed)));
        Assert.Equal([EventBusNames.QuestEvents.DayQuestChanged], Names);
    }

    [Fact]
    public void A_disposed_controller_hears_neither_the_inventory_nor_the_bus()
    {
        // The reference is kept because the property reads the bed's current player, which is a
        // different one after the next call.
        var old = Quests;
        _bed.NewPlayer();
        _bed.Player.Inventory.SetNewGameItems();
        old.Dispose();
        // One message reaches the bus while both controllers exist. The disposed one stays at 0
        // and the live one counts 3, so the zero cannot come from a message that was not
        // delivered.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.CraftControllerEvents, EventBusNames.CraftControllerEvents.WorkbenchCraftFinished,
            new Dictionary<ItemBase, int> { [PlayerFixture.Item("rope")] = 3 }));
        Assert.Equal(0, old.Days[0].Tasks[1].Progress);
        Assert.Equal(3, Quests.Days[0].Tasks[1].Progress);
    }
}
