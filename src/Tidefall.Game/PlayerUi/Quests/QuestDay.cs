using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>
/// One day of the day quests: a group of tasks played together. A task of an unknown type is left out, so the
/// indices of the tasks stay dense.
/// </summary>
public sealed class QuestDay
{
    public QuestDay(QuestDayTemplate template)
    {
        Template = template;
        foreach (var taskTemplate in template.Tasks)
        {
            if (CreateTask(taskTemplate) is { } task) Tasks.Add(task);
        }
    }

    public QuestDayTemplate Template { get; }

    public List<QuestTask> Tasks { get; } = [];

    public bool IsClosed { get; private set; }

    /// <summary>The task the HUD shows.</summary>
    public int CurrentTaskIndex { get; private set; }

    public QuestDaySaveModel SaveModel { get; private set; } = new();

    public string GetId() => Template.Id;

    public QuestTask? GetCurrentTask() => CurrentTaskIndex < Tasks.Count ? Tasks[CurrentTaskIndex] : null;

    public bool IsCompleted() => IsClosed || Tasks.TrueForAll(t => t.IsCompleted() && t.RewardCollected);

    public int IndexOfTask(QuestTask task) => Tasks.IndexOf(task);

    public void CreateNewSave()
    {
        SaveModel = new QuestDaySaveModel { Id = GetId(), DayClosed = IsClosed };
        foreach (var task in Tasks)
        {
            task.CreateNewSave();
            SaveModel.TaskSaveModels.Add(task.SaveModel);
        }
        SelectCurrentTask();
    }

    public void Restore(QuestDaySaveModel record)
    {
        SaveModel = record;
        IsClosed = record.DayClosed;
        if (IsClosed)
        {
            foreach (var task in Tasks) task.SetClosed();
        }
        else
        {
            var byId = new Dictionary<string, QuestTaskSaveModel>(StringComparer.Ordinal);
            foreach (var taskRecord in record.TaskSaveModels) byId[taskRecord.TaskId] = taskRecord;
            record.TaskSaveModels = new List<QuestTaskSaveModel>(Tasks.Count);
            foreach (var task in Tasks)
            {
                if (byId.TryGetValue(task.GetTaskId(), out var taskRecord)) task.Restore(taskRecord);
                else task.CreateNewSave();
                record.TaskSaveModels.Add(task.SaveModel);
            }
        }
        SelectCurrentTask();
    }

    public void WriteSaveModel()
    {
        SaveModel.DayClosed = IsClosed;
        foreach (var task in Tasks) task.WriteSaveModel();
    }

    /// <summary>The first task not completed; the first when all are.</summary>
    public void SelectCurrentTask()
    {
        var index = Tasks.FindIndex(t => !t.IsCompleted());
        CurrentTaskIndex = Math.Max(0, index);
    }

    public bool UpdateCollectTasks(IInventory inventory) =>
        UpdateTasks<CollectQuestTask, IInventory>(inventory, static (task, held) => task.Update(held));

    public bool UpdateCraftTasks(ItemBase crafted, int amount) =>
        UpdateTasks<CraftQuestTask, (ItemBase Item, int Amount)>((crafted, amount), static (task, craft) => task.Update(craft.Item, craft.Amount));

    public bool UpdatePlaceTasks(ItemBase placed) =>
        UpdateTasks<PlaceItemQuestTask, ItemBase>(placed, static (task, item) => task.Update(item));

    /// <summary>Gives the reward of a completed task once; false (logged) for a task of another day.</summary>
    public bool TryCollectReward(QuestTask task, Action<ItemBase, int> giveItem)
    {
        if (IndexOfTask(task) < 0)
        {
            Log.Error($"Trying collect task {task.GetTaskId()} on quest day {GetId()}, but this is not belong it.");
            return false;
        }
        if (!task.IsCompleted() || task.RewardCollected) return false;
        task.CollectReward(giveItem);
        IsClosed = Tasks.TrueForAll(t => t.IsCompleted() && t.RewardCollected);
        SelectCurrentTask();
        return true;
    }

    /// <summary>
    /// Walks from the last task to the first so that the HUD index ends on the lowest changed task; a completed
    /// task is never fed again, so a collect task stays completed when its items leave.
    /// </summary>
    private bool UpdateTasks<TTask, TArg>(TArg arg, Func<TTask, TArg, bool> rule)
        where TTask : QuestTask
    {
        var changed = false;
        for (var i = Tasks.Count - 1; i >= 0; i--)
        {
            if (Tasks[i] is not TTask task || task.IsCompleted() || !rule(task, arg)) continue;
            changed = true;
            CurrentTaskIndex = i;
            if (task.IsCompleted())
                EventBusController.GetInstance().Publish(new QuestEventMessage(EventBusNames.QuestEvents.QuestDayTaskCompleted, this, task));
        }
        return changed;
    }

    private static QuestTask? CreateTask(QuestTaskTemplate template)
    {
        switch (template.TaskType)
        {
            case TaskType.PlaceItem: return new PlaceItemQuestTask(template);
            case TaskType.Craft: return new CraftQuestTask(template);
            case TaskType.Collect: return new CollectQuestTask(template);
            default:
                Log.Error($"Unexpected task type {template.TaskType}");
                return null;
        }
    }
}
