using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One task of a quest day; the collect, craft and place kinds derive from it.</summary>
public abstract class QuestTask
{
    protected QuestTask(QuestTaskTemplate template)
    {
        Template = template;
        TargetItem = ItemByName(template.TargetItemName);
    }

    public QuestTaskTemplate Template { get; }

    public QuestTaskSaveModel SaveModel { get; private set; } = new();

    public int Progress { get; protected set; }

    public bool RewardCollected { get; private set; }

    /// <summary>The null item when the name is not in the catalogue; it matches nothing.</summary>
    public ItemBase TargetItem { get; }

    public virtual bool IsCompleted() => Progress >= Template.TargetAmount;

    public string GetTaskId() => Template.TaskId;

    public int GetTargetAmount() => Template.TargetAmount;

    public string GetIcon() => Template.TaskIcon;

    public TaskType GetTaskType() => Template.TaskType;

    public int GetRewardExperience() => Math.Max(0, Template.Reward.Experience);

    public ItemBase GetRewardItem() => ItemByName(Template.Reward.Item);

    public int GetRewardItemAmount() => string.IsNullOrEmpty(Template.Reward.Item) ? 0 : Math.Max(0, Template.Reward.ItemAmount);

    public void CreateNewSave()
    {
        Progress = 0;
        RewardCollected = false;
        SaveModel = new QuestTaskSaveModel { TaskId = Template.TaskId };
    }

    /// <summary>The saved amount as it is; a collected task counts as full.</summary>
    public void Restore(QuestTaskSaveModel record)
    {
        SaveModel = record;
        Progress = record.CurrentTaskAmount;
        RewardCollected = record.RewardCollected;
        if (RewardCollected) Progress = Template.TargetAmount;
    }

    /// <summary>A task of a closed day: collected and full, with a record that is never stored.</summary>
    public void SetClosed()
    {
        SaveModel = new QuestTaskSaveModel();
        RewardCollected = true;
        Progress = Template.TargetAmount;
    }

    public void WriteSaveModel()
    {
        SaveModel.CurrentTaskAmount = Progress;
        SaveModel.RewardCollected = RewardCollected;
    }

    /// <summary>Gives the reward item; the experience controller gives the experience when it hears of the collection.</summary>
    public void CollectReward(Action<ItemBase, int> giveItem)
    {
        var item = GetRewardItem();
        if (!item.IsNull && GetRewardItemAmount() > 0) giveItem(item, GetRewardItemAmount());
        RewardCollected = true;
    }

    private static ItemBase ItemByName(string name) => string.IsNullOrEmpty(name) ? ItemBase.NullItem : ItemBaseManager.GetInstance().GetItem(name);

    protected int ClampToTarget(int amount) => Math.Clamp(amount, 0, Template.TargetAmount);
}
