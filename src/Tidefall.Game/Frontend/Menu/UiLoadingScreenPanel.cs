using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>A loading picture as a panel; it has no behaviour of its own.</summary>
public sealed class UiLoadingScreenPanel : UiBasePanelView
{
}
