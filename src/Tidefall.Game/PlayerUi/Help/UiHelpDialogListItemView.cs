using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Help;

/// <summary>One row of the help list: an icon and a localized text.</summary>
public sealed class UiHelpDialogListItemView : UiBaseWidgetView
{
    public UiLabel? HelpText { get; set; }

    public UiSprite? HelpIcon { get; set; }

    public HelpEntry? Entry { get; private set; }

    /// <summary>Dragging the row scrolls the list it sits in.</summary>
    public void Bind(UiScrollView? scrollView, HelpEntry entry)
    {
        Entry = entry;
        if (HelpText != null) HelpText.Text = Localization.Get(entry.LocalizedText ?? "");
        if (HelpIcon != null) SpriteDataHelper.SetSprite(HelpIcon, entry.Icon);
        (GetComponent<UiDragScrollView>() ?? SceneObject.AddComponent<UiDragScrollView>()).ScrollView = scrollView;
    }
}
