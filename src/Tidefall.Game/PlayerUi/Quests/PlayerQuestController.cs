/*
 * Builds the list of quest days from the catalogue's file and keeps one of them current. Inventory
 * changes arrive through the model listener, crafts and placements through the event bus; each is
 * passed to the current day alone, and a change in its tasks is published on the quest topic.
 * Collecting a reward or loading a record selects the current day anew. The save model holds the
 * days' own record objects, so GetSaveModel has the days write to them before returning it.
 * Dispose must be called to end the subscriptions made in the constructor.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.World.Global;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>
/// The day quests: the days of "PlayerQuestTasks.json" in order, the current one advanced by the player's
/// inventory, crafts and placements, every change announced on the quest topic.
/// </summary>
public sealed class PlayerQuestController : IModelViewListener, IEventBusListener, IDisposable
{
    public const string FileName = "PlayerQuestTasks.json";

    private static readonly Topic[] Topics = [Topic.CraftControllerEvents, Topic.ConstructionEvents, Topic.GroundPlacedItem];

    private readonly PlayerInventory _inventory;
    private PlayerQuestControllerSaveModel _saveModel;

    public PlayerQuestController(GlobalPlayerEntity owner)
    {
        Owner = owner;
        _inventory = owner.Inventory.PlayerInventory;
        _inventory.AddListener(this);
        var bus = EventBusController.GetInstance();
        foreach (var topic in Topics) bus.Subscribe(topic, this);
        // The order matters: FreshSaveModel makes a record for each loaded day, and
        // SelectCurrentDay asks those days whether they are completed.
        LoadDays();
        _saveModel = FreshSaveModel();
        SelectCurrentDay();
    }

    public GlobalPlayerEntity Owner { get; }

    public List<QuestDay> Days { get; } = [];

    public QuestDay? CurrentDay { get; private set; }

    public void ResetProgress()
    {
        _saveModel = FreshSaveModel();
        SelectCurrentDay();
    }

    /// <summary>Restores each configured day by id; records of days no longer configured are dropped.</summary>
    public void Load(PlayerQuestControllerSaveModel? record)
    {
        _saveModel = record ?? new PlayerQuestControllerSaveModel();
        var byId = new Dictionary<string, QuestDaySaveModel>(StringComparer.Ordinal);
        // If two records share an id, the later one wins.
        foreach (var dayRecord in _saveModel.QuestDaySaveModels) byId[dayRecord.Id] = dayRecord;
        // Cleared only after the records are indexed by id, then refilled in the order of Days.
        // This changes the list inside the record the caller passed in, because the controller
        // keeps that object as its save model.
        _saveModel.QuestDaySaveModels.Clear();
        foreach (var day in Days)
        {
            if (byId.TryGetValue(day.GetId(), out var dayRecord)) day.Restore(dayRecord);
            else day.CreateNewSave();
            _saveModel.QuestDaySaveModels.Add(day.SaveModel);
        }
        SelectCurrentDay();
    }

    public PlayerQuestControllerSaveModel GetSaveModel()
    {
        foreach (var day in Days) day.WriteSaveModel();
        // Returns the held object and not a copy, so later progress can still alter what the
        // caller received.
        return _saveModel;
    }

    /// <summary>The quest panel's tap on a completed task of the current day.</summary>
    public void CollectTaskReward(QuestDay day, QuestTask task)
    {
        // A day that is no longer current is refused, as is a task whose reward the day declines
        // to give; in both cases nothing is published.
        if (day != CurrentDay || !day.TryCollectReward(task, _inventory.AddItemOrDrop)) return;
        var bus = EventBusController.GetInstance();
        bus.Publish(new EventBusMessage(Topic.QuestEvents, EventBusNames.QuestEvents.QuestTaskChanged, null));
        SelectCurrentDay();
        // By now SelectCurrentDay may have moved on to the next day, so this message and the next
        // carry the day that was passed in, not CurrentDay. Listeners hear of a changed day before
        // they hear of the reward that led to it.
        bus.Publish(new QuestEventMessage(EventBusNames.QuestEvents.QuestDayTaskRewardCollected, day, task));
        if (day.IsCompleted()) bus.Publish(new QuestEventMessage(EventBusNames.QuestEvents.QuestDayCompleted, day, null));
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == PlayerInventoryEventNames.PlayerInventoryChanged && CurrentDay != null)
            Announce(CurrentDay.UpdateCollectTasks(_inventory));
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (CurrentDay is not { } day) return;
        switch (message.Name)
        {
            case EventBusNames.CraftControllerEvents.CraftFinished when message.Payload is CraftProcess process:
                Announce(day.UpdateCraftTasks(process.Craftable.Item, process.Amount));
                break;
            case EventBusNames.CraftControllerEvents.WorkbenchCraftFinished when message.Payload is IEnumerable<KeyValuePair<ItemBase, int>> crafted:
                // One workbench result can hold several items, and each item that advances a task
                // publishes its own change event.
                foreach (var (item, amount) in crafted) Announce(day.UpdateCraftTasks(item, amount));
                break;
            // The payload check applies to all three names; a message with another payload type is
            // ignored.
            case EventBusNames.ConstructionEvents.ConstructionItemPlaced or EventBusNames.ConstructionEvents.ConstructionCustomItemPlaced
                or EventBusNames.GroundPlacedItem.GroundPlacedItemPlaced when message.Payload is ItemBase placed:
                Announce(day.UpdatePlaceTasks(placed));
                break;
        }
    }

    public void Dispose()
    {
        _inventory.RemoveListener(this);
        var bus = EventBusController.GetInstance();
        // Uses the same Topics array as the constructor, so a topic added there is both subscribed
        // and unsubscribed.
        foreach (var topic in Topics) bus.Unsubscribe(topic, this);
    }

    private static void Announce(bool changed)
    {
        if (changed) EventBusController.GetInstance().Publish(new EventBusMessage(Topic.QuestEvents, EventBusNames.QuestEvents.QuestTaskChanged, null));
    }

    /// <summary>Every day started afresh, so a save before any new game or load still writes whole records.</summary>
    private PlayerQuestControllerSaveModel FreshSaveModel()
    {
        var saveModel = new PlayerQuestControllerSaveModel();
        foreach (var day in Days)
        {
            day.CreateNewSave();
            saveModel.QuestDaySaveModels.Add(day.SaveModel);
        }
        return saveModel;
    }

    private void LoadDays()
    {
        var text = GameContext.Current.Catalogue.Registry.GetFileText(ReferencesNames.PlayerQuestTasks);
        JsonNode root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException ex)
        {
            Log.Error($"{FileName}: {ex.Message}; there are no day quests");
            // Days stays empty, as it does when the root is not an object. CurrentDay is then
            // null, and inventory and bus events are ignored.
            return;
        }
        if (root.Kind != JsonNodeKind.Object) return;
        // The order of the keys becomes the order of the days, which decides the day
        // SelectCurrentDay picks next.
        for (var i = 0; i < root.Keys.Count; i++) Days.Add(new QuestDay(new QuestDayTemplate(root.Keys[i], root[i])));
    }

    /// <summary>An open current day stays; otherwise the first open day, or the last when all are done.</summary>
    private void SelectCurrentDay()
    {
        if (CurrentDay != null && !CurrentDay.IsCompleted()) return;
        // With day 1 completed and days 2 and 3 open, this picks day 2. Once all are completed it
        // settles on the last day, and each further call publishes the change event again even
        // though the day is the same.
        CurrentDay = Days.Find(d => !d.IsCompleted()) ?? (Days.Count > 0 ? Days[^1] : null);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.QuestEvents, EventBusNames.QuestEvents.DayQuestChanged, null));
    }
}
