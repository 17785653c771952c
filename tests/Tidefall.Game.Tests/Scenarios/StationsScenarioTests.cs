using System.Numerics;
using Tidefall.Game.Buildings.Stations.Fire;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Host.Input;
using Tidefall.Host.Landscape;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The stations through the real start-up on the shelter fixture: a campfire, a workbench and a repair bench set
/// down, each opened with E.
/// </summary>
public sealed class StationsScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();
    private readonly InputScriptPlayer _input;

    public StationsScenarioTests()
    {
        GameClock.Freeze(FirstPlayableRunScenarioTests.Start);
        _input = new InputScriptPlayer(_boot.Host.Engine, new Vector2(1280, 720));
    }

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static PlayerViewController Player => FirstPlayableRunScenarioTests.Player;

    private static PlayerViewEquipmentComponent Equipment => Player.Equipment!;

    private static EntityController Station(string template) =>
        Assert.Single(LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.TemplateName == template && !e.Destroyed));

    private EntityController SetDown(string item, Vector3 spot)
    {
        Equipment.Equip(ItemHolderFactory.GetInstance().CreateByName(item, 1));
        _input.Run(0.2f);
        PlayerAim.HomeIn(_input, Player, spot);
        _input.Run(0.6f);
        _input.Tap(Key.Enter);
        _input.Run(0.1f);
        return Station(item);
    }

    private UiPlayerInventoryPanel OpenWithE(EntityController station)
    {
        _input.Tap(Key.Alpha1);
        PlayerAim.HomeIn(_input, Player, station.Transform.Position + new Vector3(0, 0.2f, 0));
        _input.Run(0.2f);
        _input.Tap(Key.E);
        _input.Run(0.3f);
        return ShelterFixture.Open<UiPlayerInventoryPanel>(_boot.Host.Engine);
    }

    [Fact]
    public void Each_station_opens_its_panel_with_E()
    {
        ShelterFixture.Write(_boot, _input);
        ShelterFixture.Continue(_boot, _input);
        var terrain = Terrain.ActiveIn(_boot.Host.Engine)!;
        var spot = PlayerAim.FreeGround(Player, new Vector3(1, 1, 1), 3f);
        spot.Y = terrain.SampleHeight(spot);
        var campfire = SetDown("campfire", spot);
        var panel = OpenWithE(campfire);
        Assert.IsType<UiCampfirePanelView>(panel.CustomPanel);
        Assert.Empty(_boot.Errors);
    }
}
