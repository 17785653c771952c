/*
 * Drives the player's HUD component through a shared fixture and checks its dialogs, panels,
 * shutdown and damage flash. Level-ups reach the component as messages on the global event bus,
 * not as direct calls, so these tests also cover its subscription. Time passes when a test steps
 * the fixture's UI or lets seconds run. xUnit builds a new instance per test, so each one starts
 * with its own fixture and disposes it.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Notifications;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class PlayerViewUiComponentTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private PlayerViewUiComponent Ui => _hud.Component;

    private static void LevelUp(int level) => EventBusController.GetInstance().Publish(new PlayerLevelUpdateMessage(level));

    [Fact]
    public void A_level_up_near_a_hostile_target_opens_nothing_then_or_later()
    {
        var safe = false;
        // The lambda reads the local variable, so setting it to true later changes the answer
        // without assigning the delegate again.
        Ui.IsSafeForDialog = () => safe;
        LevelUp(2);
        Assert.Equal(0, _hud.DialogCount);
        safe = true;
        // A postponed dialog would appear in this step, now that the answer is true. The count
        // stays 0, so a refused level-up is dropped, not queued.
        _hud.Ui.Step();
        Assert.Equal(0, _hud.DialogCount);
        LevelUp(3);
        Assert.Equal(1, _hud.DialogCount);
    }

    [Fact]
    public void Hiding_the_dialogs_keeps_the_handles_and_the_next_open_shows_the_same_panel()
    {
        Ui.OpenCraftPanel();
        Ui.OpenInventoryInteractionPanel(null);
        var craft = Ui.CraftPanel!;
        Assert.True(craft.IsShown);
        // The stand-in panel is of another class than the craft panel.
        Assert.Null(Ui.GetCraftPanel());
        Ui.HideDialogs();
        Assert.False(craft.IsShown);
        Assert.False(Ui.InventoryPanel!.IsShown);
        Assert.Same(craft, Ui.CraftPanel);
        Ui.OpenCraftPanel();
        Assert.Same(craft, Ui.CraftPanel);
        Assert.True(craft.IsShown);
    }

    [Fact]
    public void Shutdown_closes_the_huds_the_panels_and_the_flash_and_stops_listening()
    {
        Ui.OpenMapPanel();
        // The references are taken before the shutdown, because the component gives up its HUD
        // handle there.
        var map = Ui.MapPanel!;
        var hud = Ui.PlayerHudPanel!;
        var flash = Ui.UiScreenEffectsController!;
        Ui.IsSafeForDialog = () => true;
        Ui.Shutdown();
        _hud.Ui.Step();
        Assert.False(map.IsAlive);
        Assert.False(hud.IsAlive);
        Assert.False(flash.IsAlive);
        Assert.Null(Ui.PlayerHudPanel);
        // Dialogs are allowed here, so a count of 0 shows that the message was not acted on.
        LevelUp(4);
        Assert.Equal(0, _hud.DialogCount);
    }

    [Fact]
    public void The_damage_flash_ramps_to_half_holds_and_fades()
    {
        var flash = Ui.UiScreenEffectsController!;
        var widget = flash.WidgetToFade!;
        Ui.PlayDamageFlash();
        _hud.Seconds(0.1f);
        // The ramp reaches about 0.2 after 0.1 s and about 0.5 after 0.3 s, which is the peak.
        Assert.InRange(widget.Alpha, 0.15f, 0.25f);
        Assert.False(flash.IsReady);
        // A hit during the ramp adds nothing.
        Ui.PlayDamageFlash();
        _hud.Seconds(0.2f);
        Assert.InRange(widget.Alpha, 0.45f, 0.55f);
        Assert.True(flash.IsReady);
        // This wait passes the hold and ends half a second into the fade, where alpha is near
        // 0.25, half of the peak. A further 0.6 s brings it to exactly 0.
        _hud.Seconds(flash.WidgetShowTime - UiScreenEffectsController.MinimumShowTime + 0.5f);
        Assert.InRange(widget.Alpha, 0.2f, 0.3f);
        _hud.Seconds(0.6f);
        Assert.Equal(0f, widget.Alpha);
    }
}
