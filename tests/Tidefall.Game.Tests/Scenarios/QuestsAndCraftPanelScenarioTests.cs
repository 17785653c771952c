/*
 * Plays two stories in a freshly started game: the first day quest, up to its collected reward,
 * and a rope made in the craft panel. The constructor freezes the static game clock, each test
 * starts a new game through the shared boot helper, and disposal undoes both. Player actions are
 * clicks sent straight to a widget's listener, followed by host steps where the interface needs
 * frames to react. The checks then compare panel, player state, bus messages and save model, and
 * end by requiring an empty error list.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>A new game through the real start-up: the help dialog, the first day quest and the craft panel.</summary>
public sealed class QuestsAndCraftPanelScenarioTests : IDisposable
{
    private static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameBoot _boot = new();

    public QuestsAndCraftPanelScenarioTests() => GameClock.Freeze(Start);

    /// <summary>
    /// The clock is static, so a frozen time would leak into other tests unless it is reset here.
    /// </summary>
    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    /// <summary>
    /// Set once a game has started; reading it before StartNewGame gives null despite the
    /// null-forgiving mark.
    /// </summary>
    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>
    /// Calls the listener's handler directly with a null argument, so neither screen position nor
    /// anything covering the widget plays a part in these clicks.
    /// </summary>
    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    [Fact]
    public void A_new_game_opens_the_help_and_ten_wood_complete_the_first_task_whose_reward_is_collected_once()
    {
        _boot.StartNewGame();
        var help = Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>());
        Assert.Equal(3, help.ItemViews.Count(v => v.SceneObject.ActiveSelf));
        Click(help.CloseButton!);
        _boot.Host.Step();
        Assert.Empty(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>());

        var quests = World.PlayerEntity!.Quests;
        var day = quests.CurrentDay!;
        Assert.Equal("day_1", day.GetId());
        // The recorder must exist before the wood is added and the reward is collected, or it
        // could miss messages of the topic.
        var rewards = new FakeBusRecorder(Topic.QuestEvents);
        World.PlayerEntity.Inventory.PlayerInventory.AddItemOrDrop(Item("wood"), 10);
        var first = day.Tasks[0];
        Assert.True(first.IsCompleted());

        // The HUD's quest widget opens the panel through the player view, which holds it.
        QuestPlayer.OpenPanel();
        _boot.Host.Step();
        var ui = ((PlayerViewController)LevelManager.Instance!.PlayerView!).Ui!;
        var panel = Assert.IsType<UiDayQuestPanel>(ui.DayQuestPanel);
        Assert.Same(day, panel.SelectedDay);
        var experience = World.PlayerEntity.Experience;
        // Copied into a tuple because the experience object is live and will already hold the new
        // values after the clicks.
        var before = (experience.Level, experience.Experience);
        // Single demands exactly one visible row for the task; rows hidden with an inactive parent
        // are filtered out.
        var row = _boot.Host.Engine.Objects.FindAll<UiDayQuestTaskView>().Single(v => v.Task == first && v.SceneObject.ActiveInHierarchy);
        Click(row.Root);
        // The second click on the same row must change nothing: the checks below want one reward
        // message and the experience added once.
        Click(row.Root);
        Assert.Single(rewards.Named(EventBusNames.QuestEvents.QuestDayTaskRewardCollected));
        // Level is compared unchanged, so this holds while the first reward is too small to cause
        // a level-up.
        Assert.Equal((before.Level, before.Experience + first.GetRewardExperience()), (experience.Level, experience.Experience));
        Assert.Equal(1, day.CurrentTaskIndex);
        Assert.Contains("\"reward_collected\":true", quests.GetSaveModel().ToJson().Print(), StringComparison.Ordinal);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_craft_panel_crafts_rope_with_its_countdown_and_a_skip_without_coins_opens_the_money_dialog()
    {
        _boot.StartNewGame();
        var player = World.PlayerEntity!;
        // Four fibers against the three the recipe needs, which is why the label below reads 4
        // over 3.
        player.Inventory.PlayerInventory.AddItemOrDrop(Item("fibers"), 4);
        var panel = (UiCraftPanel)DisplayManager.Instance!.OpenPanel("CraftPanel", null)!;
        _boot.Host.Step();
        var craft = player.Craft;
        Assert.Equal(8, panel.CategoryButtons.Count);

        Click(panel.CategoryButtons.First(b => b.Category == "survival").SceneObject);
        _boot.Host.Step();
        // Found after the category click and a step, so the rows belong to "survival". The list is
        // kept, as the bandage row is clicked later.
        var rows = _boot.Host.Engine.Objects.FindAll<UiCraftableItemSlotView>();
        Click(rows.First(r => r.Craftable?.Name == "rope").SceneObject);
        var ingredients = panel.CraftDescriptionView!.CraftSettingsWidget!.RecipeIngredientsView!;
        Assert.Equal("[00cc33]4[-]/3", ingredients.Rows[0].AmountLabel!.Text);
        Assert.Equal(5, ingredients.Rows.Count(r => r.ShownItem == null));

        Click(panel.CraftDescriptionView.CraftSettingsWidget.ButtonView!.SceneObject);
        Assert.Equal(CraftControllerState.CraftInProgress, craft.State);
        Assert.Equal(CraftPanelState.CraftInProgress, panel.State);
        Assert.True(panel.CraftDescriptionView.ProgressView!.SceneObject.ActiveSelf);
        // A click on another recipe during a craft must leave the selection on rope.
        Click(rows.First(r => r.Craftable?.Name == "bandage").SceneObject);
        Assert.Equal("rope", craft.Selected!.Name);
        _boot.Host.Step(3);
        Assert.StartsWith("x", panel.CraftDescriptionView.ProgressView.SkipCraftLabel!.Text, StringComparison.Ordinal);

        // The player has no coins, so the skip opens the dialog and the craft has to run to its
        // own end, for which the next wait allows 600 steps.
        Click(panel.CraftDescriptionView.ProgressView.SkipCraftButton!);
        Assert.Single(_boot.Host.Engine.Objects.FindAll<InGameNotEnoughMoneyDialog>());
        Assert.True(_boot.Host.StepUntil(() => craft.State == CraftControllerState.CraftSettings, 600));
        Assert.Equal(1, player.Inventory.PlayerInventory.CountItem(Item("rope")));
        Assert.Equal(CraftPanelState.CraftSettings, panel.State);
        Assert.Empty(_boot.Errors);
    }
}
