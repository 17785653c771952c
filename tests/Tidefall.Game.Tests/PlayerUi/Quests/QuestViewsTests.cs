/*
 * Runs the quest panel and the HUD quest widget inside a booted game, with the quest data the game
 * itself loads. The constructor starts a new game first, because the helpers find the player, the
 * items and the panels through global instances. Tests change progress by adding items and send
 * clicks directly to the objects' listeners, then compare what the views show with the quest
 * controller's state.
 */
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.PlayerUi.Quests;

/// <summary>The quest panel and the HUD's quest widget over the shipped days of a new game.</summary>
public sealed class QuestViewsTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public QuestViewsTests()
    {
        _boot.StartNewGame();
    }

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Looked up anew on each use, and valid only after the new game has started, since both the
    /// world and its player must exist.
    /// </summary>
    private static PlayerQuestController Quests => GlobalWorldController.Instance!.PlayerEntity!.Quests;

    /// <summary>
    /// Calls the handler directly, without a pointer position or a hit test, so the layout of the
    /// views does not affect these clicks. The handler receives null as its event data.
    /// </summary>
    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    /// <summary>
    /// Adds to what the player already has; it does not set a total.
    /// </summary>
    private static void Hold(string item, int amount) =>
        GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory.AddItemOrDrop(ItemBaseManager.GetInstance().GetItem(item), amount);

    private UiDayQuestPanel OpenPanel()
    {
        var panel = (UiDayQuestPanel)DisplayManager.Instance!.OpenPanel(QuestPlayer.PanelName, null)!;
        // The panel gets one frame before the test reads its rows.
        _boot.Host.Step();
        return panel;
    }

    /// <summary>
    /// Sorting by falling Y gives the rows in the order seen from top to bottom. Inactive rows and
    /// rows without a task are skipped. The list is a snapshot, so it must be fetched again after a
    /// click that reorders the panel.
    /// </summary>
    private List<UiDayQuestTaskView> TaskRows() =>
        [.. _boot.Host.Engine.Objects.FindAll<UiDayQuestTaskView>().Where(r => r.SceneObject.ActiveSelf && r.Task != null).OrderByDescending(r => r.Transform.LocalPosition.Y)];

    [Fact]
    public void The_panel_opens_on_the_current_day_a_tapped_task_collects_once_and_collected_tasks_move_last()
    {
        var panel = OpenPanel();
        var day = Quests.Days[0];
        Assert.Same(day, panel.SelectedDay);
        // Completes the first shipped task, whose target is 10 wood, and leaves the second one
        // open.
        Hold("wood", 10);
        var rows = TaskRows();
        Assert.Equal(day.Tasks.Select(t => t.GetTaskId()), rows.Select(r => r.Task!.GetTaskId()));
        Assert.Equal($"{Localization.Get("ui-task_collect")} \"{Localization.Get("item-wood").ToUpperInvariant()}\"".ToUpperInvariant(), rows[0].TaskTitle!.Text);
        Assert.Equal(Localization.Get("ui-collect_reward_for_task").ToUpperInvariant(), rows[0].TaskProgress!.Text);

        // The second task is not complete, so a tap on it must not pay out.
        Click(rows[1].Root);
        Assert.False(day.Tasks[1].RewardCollected);
        Click(rows[0].Root);
        Click(rows[0].Root);
        Assert.True(day.Tasks[0].RewardCollected);

        var after = TaskRows();
        // Only the rows are reordered. The day keeps its own order, so the collected task is still
        // at index 0 there while its row is now the last.
        Assert.Equal(day.Tasks[0], after[^1].Task);
        Assert.Equal(Localization.Get("ui-task_done").ToUpperInvariant(), after[^1].TaskProgress!.Text);
        Assert.False(after[^1].TaskRewardXpAmountLabel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_day_cannot_be_opened()
    {
        var panel = OpenPanel();
        var all = panel.AllDayQuestWidget!;
        // Calls the day handler directly, so the refusal must come from the handler itself and not
        // from a disabled button.
        all.OnDayClicked(Quests.Days[1]);
        Assert.Same(Quests.Days[0], panel.SelectedDay);
        Assert.False(all.IsUnlocked(Quests.Days[1]));
    }

    [Fact]
    public void The_hud_widget_starts_full_follows_the_current_task_and_folds_and_unfolds()
    {
        var host = new SceneObject(_boot.Host.Engine, "QuestHudHost").AddComponent<FakeHostView>();
        var widget = new SceneObject(_boot.Host.Engine, "QuestHud").AddComponent<UiDayQuestHudWidget>();
        widget.FullView = Child<UiFullDayQuestInfoHudView>(widget, "Full");
        widget.SmallView = Child<UiSmallDayQuestInfoHudView>(widget, "Small");
        widget.FullView.TaskProgress = Child<UiLabel>(widget.FullView, "Progress");
        widget.FullView.OpenSmallDayQuestInfoViewButton = Child<UiWidget>(widget.FullView, "Fold").SceneObject;
        widget.SmallView.OpenFullDayQuestInfoViewButton = Child<UiWidget>(widget.SmallView, "Unfold").SceneObject;
        // Comes after the views, the label and the fold buttons have been assigned. The full view
        // and the first task asserted next are what this call sets up.
        widget.InitWidget(host, null);

        Assert.True(widget.FullView.IsShown);
        Assert.False(widget.SmallView.IsShown);
        Assert.Same(Quests.Days[0].Tasks[0], widget.FullView.ShownTask);
        Hold("wood", 3);
        // The label changes without a host step in between, so the widget reacts to the progress
        // itself. The value is 3 held of 10 wanted.
        Assert.Equal("3/10", widget.FullView.TaskProgress.Text);

        Click(widget.FullView.OpenSmallDayQuestInfoViewButton);
        Assert.True(widget.SmallView.IsShown && !widget.FullView.IsShown);
        Click(widget.SmallView.OpenFullDayQuestInfoViewButton);
        Assert.True(widget.FullView.IsShown && !widget.SmallView.IsShown);
    }

    /// <summary>
    /// Creates the component on a new object under the parent. The child keeps its local pose
    /// instead of its world pose, so it sits relative to the parent.
    /// </summary>
    private static T Child<T>(Component parent, string name)
        where T : Component, new()
    {
        var obj = new SceneObject(parent.Engine, name);
        obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return obj.AddComponent<T>();
    }

    private sealed class FakeHostView : Tidefall.Game.Ui.Views.UiBaseView;
}
