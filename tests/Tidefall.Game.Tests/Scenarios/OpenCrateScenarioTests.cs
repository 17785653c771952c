/*
 * Places the player in front of a crate by setting transforms directly, then presses a real key on
 * the host and looks for the inventory panel that results. Frames are stepped between placing and
 * pressing, so the game can take in the new position and view before the key arrives.
 */
using System.Numerics;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Host.Input;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>A new player at the camp crate of the home island, through the real start-up.</summary>
public sealed class OpenCrateScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    [Fact]
    public void E_at_the_camp_crate_opens_its_panel()
    {
        _boot.StartNewGame();
        _boot.CloseHelp();
        _boot.Host.Step(10);
        var crate = LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.UniqueId == "base_camp_crate_1").Single();
        // With a yaw of 0 the player looks along positive Z, so standing 1.8 short of the crate on
        // that axis faces it. The view is then pitched 30 degrees down.
        var front = crate.Transform.Position - new Vector3(0, 0, 1.8f);
        Player.Transform.SetPositionAndRotation(front with { Y = front.Y + 0.05f }, Angles.Euler(0, 0, 0));
        Player.Cameras!.CamerasRotationRoot!.LocalEulerAngles = new Vector3(30, 0, 0);
        _boot.Host.Step(5);

        _boot.Host.Step(input => input.SetKey(Key.E, true));
        _boot.Host.Step(input => input.SetKey(Key.E, false));
        _boot.Host.Step(2);

        // Throws if two panels are shown at once, and gives null if none is, which the next line
        // reports.
        var screen = _boot.Host.Engine.Objects.FindAll<UiPlayerInventoryPanel>().SingleOrDefault(p => p.IsShownFlag);
        Assert.NotNull(screen);
        Assert.Equal(PlayerInventoryPanelMode.CustomPanel, screen.Mode);
        Assert.Empty(_boot.Errors);
    }
}
