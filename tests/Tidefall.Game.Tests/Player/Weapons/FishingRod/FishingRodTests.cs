/*
 * Checks the fishing line over water, the window in which a bite can be answered and the chance of
 * a catch. The constructor equips the rod and stops the hands' animator, so the rod tip stays put
 * and water can be placed relative to it. The line needs some ticks over water before a bite
 * counts; Bite then publishes a fish on the event bus, and OnActionPressed on the line settles it.
 * Water points arrive through the bus and catches through the fixture's notifications.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Weapons.FishingRod;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Game.World.Fish;
using Tidefall.Game.World.Water;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Player.Weapons.FishingRod;

public sealed class FishingRodTests : IDisposable, IEventBusListener
{
    private const float Frame = 0.1f;

    private readonly EquipmentFixture _bed = new();
    private readonly List<Vector3> _points = [];
    private readonly FishController _fish;

    public FishingRodTests()
    {
        PhysicsWorld.Install(_bed.Host.Engine);
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerInventory = new Inventory(10) };
        EventBusController.GetInstance().Subscribe(Topic.FishingEvents, this);
        _fish = new SceneObject(_bed.Host.Engine, "Fish").AddComponent<FishController>();
        _bed.Equipment.Equip(EquipmentFixture.Holder("fishing_rod"));
        _bed.Tick(4, Frame);
        // The hands' idle sway moves the tip; these cases hold it still.
        _bed.Equipment.SpecialToolsManager!.FishingRodAdapter!.Controller.HandsView!.Animator!.Enabled = false;
    }

    public void Dispose() => _bed.Dispose();

    void IEventBusListener.OnEventBusMessage(EventBusMessage message)
    {
        // Bite publishes on this same topic with a fish as payload, so the name has to be checked
        // before the cast to Vector3.
        if (message.Name == EventBusNames.FishingEvents.FishingRodHitWater) _points.Add((Vector3)message.Payload!);
    }

    private FishingRodItemView Line => _bed.Equipment.SpecialToolsManager!.FishingRodAdapter!.Controller.LineView!;

    private Vector3 Tip => Line.FishingRodEnd!.Position;

    /// <summary>
    /// Places the water's surface the given distance under the tip. The box is 2 high, so its
    /// centre lies 1 below the surface: with 2.5, the centre is 3.5 under the tip. The box is
    /// returned so that a test can move it.
    /// </summary>
    private BoxCollider Water(float below)
    {
        var water = new SceneObject(_bed.Host.Engine, "Sea");
        var box = water.AddComponent<BoxCollider>();
        box.Size = new Vector3(20, 2, 20);
        box.IsTrigger = true;
        water.AddComponent<WaterVolumeLogicComponent>();
        water.Transform.Position = new Vector3(Tip.X, Tip.Y - below - 1, Tip.Z);
        return box;
    }

    private void Bite()
    {
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.FishingEvents, EventBusNames.FishingEvents.FishBite, _fish));
    }

    [Fact]
    public void Over_water_within_reach_the_line_shows_and_the_point_is_told_once_until_it_moves()
    {
        var water = Water(2.5f);
        _bed.Tick(5, Frame);
        Assert.True(Line.IsOnWater);
        Assert.True(Line.Line!.Enabled);
        // Five ticks over still water report one point, so a report depends on the point moving
        // and not on the frame.
        Assert.Single(_points);
        Assert.Equal(Tip.Y - 2.5f, _points[0].Y, 2);
        // Raises the surface to 2.2 under the tip, a new point that has to be told.
        water.Transform.Position += new Vector3(0, 0.3f, 0);
        _bed.Tick(3, Frame);
        Assert.Equal(2, _points.Count);

        // Lowers the surface to 3.5 under the tip, which is out of reach. The line hides, a bite
        // is ignored and no further point is told.
        water.Transform.Position -= new Vector3(0, 1.3f, 0);
        _bed.Tick(3, Frame);
        Assert.False(Line.IsOnWater);
        Assert.False(Line.Line.Enabled);
        Bite();
        Assert.Null(Line.BitingFish);
        Assert.Equal(2, _points.Count);
    }

    /// <summary>
    /// 14 frames are 1.4 s, when the bite is still open; 31 frames are 3.1 s, when it has lapsed
    /// and BitingFish is null again.
    /// </summary>
    [Theory]
    [InlineData(14, true)]
    [InlineData(31, false)]
    public void A_press_decides_inside_the_bite_window_and_never_after_three_seconds(int frames, bool decided)
    {
        Water(2.5f);
        _bed.Tick(3, Frame);
        Bite();
        Assert.Same(_fish, Line.BitingFish);
        _bed.Tick(frames, Frame);
        Assert.Equal(decided, Line.BitingFish != null);
    }

    [Fact]
    public void About_three_catches_in_four_each_one_sea_bream_and_a_second_bite_restarts_the_window()
    {
        Water(2.5f);
        _bed.Tick(3, Frame);
        // Fixes the random draws, so the count of catches repeats from run to run.
        GameRandom.Seed(3);
        var caught = 0;
        for (var i = 0; i < 200; i++)
        {
            Bite();
            // Notifications pile up over the whole test, so a catch is the difference across the
            // press. No tick passes between bite and press, which keeps the window open each time.
            var before = _bed.Notifications.Count(m => m.Name == EventBusNames.NotificationEvents.ItemAdded);
            Line.OnActionPressed();
            caught += _bed.Notifications.Count(m => m.Name == EventBusNames.NotificationEvents.ItemAdded) - before;
        }
        // Three in four of 200 is 150; the range allows 20 either way.
        Assert.InRange(caught, 130, 170);
        var pockets = GameContext.Current.GameplayServices.GetPlayerInventory()!;
        Assert.Equal(caught, pockets.CountItem(EquipmentFixture.Item("raw_sea_bream")));

        Bite();
        _bed.Tick(14, Frame);
        var other = new SceneObject(_bed.Host.Engine, "Other").AddComponent<FishController>();
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.FishingEvents, EventBusNames.FishingEvents.FishBite, other));
        Assert.Same(other, Line.BitingFish);
        // The first bite was already 1.4 s old, so a window of at least 1.5 s shows that the
        // second bite started it anew as well as replacing the fish.
        Assert.True(Line.BiteWindow >= 1.5f);
    }
}
