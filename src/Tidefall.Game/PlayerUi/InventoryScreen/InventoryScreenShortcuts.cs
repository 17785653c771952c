using Tidefall.Game.Entities;
using Tidefall.Game.Level;
using Tidefall.Game.Ui;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// The inventory screen's desktop keys: I opens the screen during play and closes it when it shows, Esc closes it,
/// 1 to 5 tap the quick-slot bar's views. Each does what the click it stands for does, and all are silent while a
/// text field has the keyboard.
/// </summary>
public sealed class InventoryScreenShortcuts : Component, IFrameUpdate
{
    private static readonly Key[] QuickSlotKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5];

    public void OnFrame()
    {
        if (DisplayManager.Instance?.GetCurrentScreen() is not { } screen || LevelManager.Instance?.Player == null) return;
        if (UiSystem.Get(Engine).SelectedObject?.GetComponent<UiInput>() != null) return;
        var input = Engine.Input;
        var panel = screen.FindPanel(UiPlayerInventoryPanel.PanelName);
        var shown = panel is { IsShownFlag: true };
        if (shown && (input.WasKeyPressed(Key.I) || input.WasKeyPressed(Key.Escape)))
        {
            panel!.Hide();
            return;
        }
        if (screen.IsUiOpen) return;
        if (input.WasKeyPressed(Key.I))
        {
            EntityGameplayServices.Current.OpenInventoryInteractionPanel(new Dictionary<string, object?>());
            return;
        }
        for (var i = 0; i < QuickSlotKeys.Length; i++)
        {
            if (input.WasKeyPressed(QuickSlotKeys[i])) TapQuickSlot(i);
        }
    }

    private void TapQuickSlot(int index)
    {
        foreach (var bar in Engine.Objects.FindAll<QuickSlotsWidget>(false))
        {
            if (bar.IsAlive && bar.Root.ActiveInHierarchy) bar.Tap(index);
        }
    }
}
