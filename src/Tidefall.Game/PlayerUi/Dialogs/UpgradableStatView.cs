using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Dialogs;

/// <summary>One row of the character stats dialog; the stats it would show have no upgrades yet, so it draws nothing.</summary>
public sealed class UpgradableStatView : Component
{
    public UiSprite? StatIcon { get; set; }

    public UiLabel? StatTitle { get; set; }

    public UiLabel? StatLevelInfo { get; set; }

    public UiLabel? StatProgressInfo { get; set; }

    public UiSprite? StatProgressSprite { get; set; }

    public void Refresh()
    {
    }
}
