/*
 * Checks when the bow releases arrows, by raising button commands and ticking the equipment in
 * frames of 0.1 s. The constructor puts a test inventory and a camera in place, overrides the
 * bow's timings and only then equips it, so each test starts with the bow in hand and no arrows.
 * Shots are seen through the inventory: an arrow that leaves the pockets is a shot.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Weapons.Bow;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Player.Weapons.Bow;

public sealed class BowTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly EquipmentFixture _bed = new();
    private readonly Inventory _pockets = new(10);

    public BowTests()
    {
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerInventory = _pockets };
        var camera = new SceneObject(_bed.Host.Engine, "Camera");
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        _bed.View.Camera = camera.Transform;
        // A cycle of 1.2 s released at 0.8 s, so the shot times read plainly.
        var bow = EquipmentFixture.Item("bow").RawData["bow_properties"]!;
        // Both times are written into the item's raw data before Equip, so that the bow is set up
        // with them.
        bow.SetField("attack_time", JsonNode.FromFloat(1.2f));
        bow.SetField("hit_event_time", JsonNode.FromFloat(0.8f));
        _bed.Equipment.Equip(EquipmentFixture.Holder("bow"));
        // 0.4 s lets the equip finish; the first test asserts that the bow is idle from here.
        _bed.Tick(4, Frame);
    }

    public void Dispose() => _bed.Dispose();

    private BowController Controller => _bed.Equipment.SpecialToolsManager!.BowAdapter!.Controller;

    private int Arrows => _pockets.CountItem(EquipmentFixture.Item("arrow"));

    /// <summary>
    /// Ticks one frame at a time and notes the time of a frame in which the arrow count fell. Times
    /// count from this call, not from the press. Rounding removes the float error of i * Frame, so
    /// the results can be compared with literals such as 0.8f.
    /// </summary>
    private List<float> ShotTimes(int frames)
    {
        var times = new List<float>();
        for (var i = 1; i <= frames; i++)
        {
            var before = Arrows;
            _bed.Tick(1, Frame);
            if (Arrows < before) times.Add(MathF.Round(i * Frame, 2));
        }
        return times;
    }

    [Fact]
    public void Held_with_three_arrows_the_bow_shoots_three_times_and_then_rests()
    {
        _pockets.AddItem(EquipmentFixture.Item("arrow"), 3);
        Assert.Same(Controller.IdleState, Controller.CurrentState);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        // 36 frames are 3.6 s, exactly three cycles of 1.2 s. The shots fall at 0.8, 0.8 + 1.2 and
        // 0.8 + 2.4, and the bow is idle again once the arrows are gone.
        var times = ShotTimes(36);
        Assert.Equal([0.8f, 2.0f, 3.2f], times);
        Assert.Same(Controller.IdleState, Controller.CurrentState);
        Assert.Equal(3, _bed.Host.Engine.Objects.FindAll<ArrowController>().Count(a => a.IsAlive));
    }

    [Fact]
    public void A_tap_shoots_one_arrow_and_with_none_left_a_press_says_so()
    {
        _pockets.AddItem(EquipmentFixture.Item("arrow"), 2);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        // Press and release both come before the next tick, yet the draw once begun still runs to
        // its release at 0.8 s.
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        Assert.Equal([0.8f], ShotTimes(30));
        Assert.Same(Controller.IdleState, Controller.CurrentState);

        // One of the two arrows was shot, so removing one leaves none for the next press.
        _pockets.RemoveItem(EquipmentFixture.Item("arrow"), 1);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        Assert.Same(Controller.IdleState, Controller.CurrentState);
        Assert.Contains(_bed.Notifications, m => m.Name == EventBusNames.NotificationEvents.NoArrows);
    }

    [Fact]
    public void A_panel_opened_mid_draw_lets_the_draw_finish_but_starts_no_new_one()
    {
        _pockets.AddItem(EquipmentFixture.Item("arrow"), 3);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        _bed.Tick(3, Frame);
        _bed.Equipment.Interrupt();
        // 0.3 s of the draw had passed before the interrupt, so the release at 0.8 s is 0.5 s into
        // this count. The 3 s watched would show a second shot if the held button still counted.
        Assert.Equal([0.5f], ShotTimes(30));
    }
}
