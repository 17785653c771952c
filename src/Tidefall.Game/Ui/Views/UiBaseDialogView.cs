namespace Tidefall.Game.Ui.Views;

/// <summary>A dialog: always opened anew; while shown it counts as open UI and detaches the player's input.</summary>
public class UiBaseDialogView : UiBaseRootView
{
}
