/*
 * Connects four stat views to the player's main stats once, at initialisation; each then follows
 * its own stat.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>Health, hunger, thirst and energy of the world's player.</summary>
public sealed class UiPlayerLifeStatsView : UiBaseWidgetView
{
    public UiChangingStatView? HealthView { get; set; }

    public UiChangingStatView? HungerView { get; set; }

    public UiChangingStatView? ThirstView { get; set; }

    public UiChangingStatView? SleepView { get; set; }

    protected override void OnInitialized()
    {
        // With no player at this moment nothing is bound, and the four views stay as they are.
        if (GlobalWorldController.Instance?.PlayerEntity?.Stats.MainStats is not { } stats) return;
        HealthView?.Bind(stats.Health);
        HungerView?.Bind(stats.Hunger);
        ThirstView?.Bind(stats.Thirst);
        SleepView?.Bind(stats.Energy);
    }
}
