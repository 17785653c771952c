/*
 * Fills the level-up dialog from the catalogue's player level table. OnInit binds OK, takes the
 * new level from the parameters and hands it to ShowRewards, which finds the table row and makes
 * one widget for the skill points and one per item reward. CreateRewardWidget puts each widget
 * under the grid and records it for Rewards.
 */
using System.Globalization;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Player;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Dialogs;

/// <summary>"LevelUpDialog": the new level and what reaching it gave, skill points first, then the items.</summary>
public sealed class LevelUpDialogView : UiBaseDialogView
{
    public const string NewLevelParameter = "new_level";
    public const string RewardTemplate = "RewardItem";
    public const string SkillPointIcon = "item_xp_point_icon";

    private readonly List<UiRewardWidget> _rewards = [];

    public UiLabel? LevelLabel { get; set; }

    public UiLabel? HintLabel { get; set; }

    public UiGrid? UiGrid { get; set; }

    public SceneObject? OkButton { get; set; }

    public IReadOnlyList<UiRewardWidget> Rewards => _rewards;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (OkButton != null) UiEventListener.Get(OkButton).Clicked += Close;
        // OK is bound before this check, so without an int level the dialog can still be closed
        // but shows no level or rewards.
        if (parameters?.GetValueOrDefault(NewLevelParameter) is not int level) return;
        if (LevelLabel != null) LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
        ShowRewards(level);
    }

    /// <summary>The rewards of reaching a level sit on the row of the level just left.</summary>
    public void ShowRewards(int level)
    {
        if (GameContext.Current.Catalogue.PlayerLevels is not { Levels.Count: > 0 } table) return;
        // Reaching level 5 reads row "4"; level 1 has no row before it and reads "1"; with 10
        // rows, level 20 reads "10". The count check above keeps the upper bound from falling
        // below 1, where Math.Clamp throws.
        var row = Math.Clamp(level - 1, 1, table.Levels.Count);
        if (!table.Levels.TryGetValue(row.ToString(CultureInfo.InvariantCulture), out var template)) return;
        CreateRewardWidget()?.Set(SkillPointIcon, template.PointsReward);
        foreach (var (item, count) in template.ItemReward) CreateRewardWidget()?.Set(item.CommonItemProperties.Icon, count);
        HintLabel?.SceneObject.SetActive(template.ItemReward.Count > 0);
        UiGrid?.Reposition();
    }

    /// <summary>
    /// Returns null when the template yields no widget, and the caller then skips that reward.
    /// </summary>
    public UiRewardWidget? CreateRewardWidget()
    {
        var widget = AssetResourcesManager.InstantiateChild(UiGrid?.SceneObject ?? SceneObject, RewardTemplate)?.GetComponent<UiRewardWidget>();
        if (widget == null) return null;
        widget.InitWidget(this, null);
        _rewards.Add(widget);
        return widget;
    }
}
