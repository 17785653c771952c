using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The HUD's stats block: the four life stats, the oxygen bar and the level.</summary>
public sealed class UiPlayerStatsView : UiBaseWidgetView
{
    public UiPlayerLifeStatsView? LifeStatsView { get; set; }

    public UiOxygenLevelView? OxygenLevelView { get; set; }

    public UiPlayerLevelView? PlayerLevelView { get; set; }

    protected override void OnInitialized()
    {
        LifeStatsView?.InitWidget(this, null);
        OxygenLevelView?.Bind(LevelManager.Instance?.PlayerView as PlayerViewController);
        PlayerLevelView?.Init();
    }
}
