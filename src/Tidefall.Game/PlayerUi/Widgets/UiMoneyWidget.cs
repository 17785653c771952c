namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The coin amount of a panel, with nothing to click.</summary>
public sealed class UiMoneyWidget : UiCoinAmountView;
