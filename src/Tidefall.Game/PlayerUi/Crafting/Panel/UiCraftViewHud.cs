using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The HUD's holder of the craft indicator; it ticks the indicator even while that is hidden.</summary>
public sealed class UiCraftViewHud : UiBaseWidgetView
{
    public CraftProgressWidget? CraftProgressWidget { get; set; }

    protected override void OnInitialized() => CraftProgressWidget?.InitWidget(this, null);

    protected override void OnUpdate(float dt) => CraftProgressWidget?.Tick(dt);
}
