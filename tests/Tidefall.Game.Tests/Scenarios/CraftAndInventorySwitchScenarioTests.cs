/*
 * Checks that the craft panel and the inventory screen replace each other instead of stacking, and
 * that closing the second one gives the game view back. Both tests open one panel by key, click
 * its button for the other, then close that. Alive tells which panel is showing, and
 * AssertBackInTheWorld checks the screen state and cameras at the end.
 */
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Tests.Frontend;
using Tidefall.Game.Ui;
using Tidefall.Host.Input;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The craft panel and the inventory screen opened from each other, then closed with their keys.</summary>
public sealed class CraftAndInventorySwitchScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public CraftAndInventorySwitchScenarioTests()
    {
        _boot.StartNewGame();
        _boot.CloseHelp();
        _boot.Host.Step(10);
    }

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Down and up take a frame each, so the game sees the key held for one frame and then
    /// released.
    /// </summary>
    private void Press(Key key)
    {
        _boot.Host.Step(input => input.SetKey(key, true));
        _boot.Host.Step(input => input.SetKey(key, false));
    }

    /// <summary>
    /// Null when no such panel is both alive and shown; two at once make SingleOrDefault throw, so
    /// a doubled panel fails the test too.
    /// </summary>
    private T? Alive<T>() where T : Tidefall.Game.Ui.Views.UiFullScreenPanelView => _boot.Host.Engine.Objects.FindAll<T>().SingleOrDefault(p => p.IsAlive && p.IsShownFlag);

    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    /// <summary>
    /// The screen's own flags are checked as well as the cameras, since a panel could vanish while
    /// still being counted as open.
    /// </summary>
    private void AssertBackInTheWorld()
    {
        _boot.Host.Step(5);
        var screen = DisplayManager.Instance!.GetCurrentScreen()!;
        Assert.False(screen.IsFullScreen, "a full-screen panel is still counted as open");
        Assert.False(screen.IsUiOpen);
        Assert.True(Player.Cameras!.IsShown());
        Assert.NotEmpty(Camera.AllIn(_boot.Host.Engine));
    }

    [Fact]
    public void The_inventory_opened_from_the_craft_panel_closes_it_and_I_then_brings_the_world_back()
    {
        Press(Key.C);
        var craft = Assert.IsType<UiCraftPanel>(Alive<UiCraftPanel>());
        FrontendFixture.Click(craft.OpenInventoryButton!);
        _boot.Host.Step();
        Assert.NotNull(Alive<UiPlayerInventoryPanel>());
        Assert.Null(Alive<UiCraftPanel>());

        Press(Key.I);
        Assert.Null(Alive<UiPlayerInventoryPanel>());
        AssertBackInTheWorld();
    }

    [Fact]
    public void The_craft_panel_opened_from_the_inventory_closes_it_and_its_close_brings_the_world_back()
    {
        Press(Key.I);
        var inventory = Assert.IsType<UiPlayerInventoryPanel>(Alive<UiPlayerInventoryPanel>());
        FrontendFixture.Click(inventory.OpenCraftButton!);
        _boot.Host.Step();
        var craft = Assert.IsType<UiCraftPanel>(Alive<UiCraftPanel>());
        Assert.Null(Alive<UiPlayerInventoryPanel>());

        FrontendFixture.Click(craft.CloseButton!);
        AssertBackInTheWorld();
    }
}
