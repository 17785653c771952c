/*
 * Checks how the Use button turns into a tap, a long tap or a continuous interaction with the
 * object in front of the player, and how nearby world items are tracked. The constructor puts a
 * recording crate in view; a test then raises press and release commands around simulated time and
 * compares the recorded calls. Tests that need another target first push the crate 10 units back
 * and run a frame. The last test works without the button: items report their distance, and a
 * listener on the event bus records each change of the tracked one.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Interaction;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Player;

/// <summary>Everything a looked-at object can take from the player's Use button, recorded in order.</summary>
public sealed class FakeInteractable : Component, IEntityInteractable, ILongTapInteractable, IInteractiveHint
{
    public List<string> Calls { get; } = [];

    public bool UseOnClickEnabled => false;

    public void Interact(Component? playerView) => Calls.Add("tap");

    public void OnLongTap(Component? playerView) => Calls.Add("long");

    public string GetInteractiveHint() => "a crate";
}

public sealed class PlayerInteractionTests : IDisposable
{
    private readonly PlayerFixture _bed = new();
    private readonly FakeInteractable _crate;

    public PlayerInteractionTests()
    {
        // The box is centred 1.65 above the player's origin and 2 ahead along Z, the direction the
        // player faces at yaw 0.
        var box = _bed.AddBox("Crate", _bed.Position + new Vector3(0, 1.65f, 2f), Vector3.One);
        _crate = box.SceneObject.AddComponent<FakeInteractable>();
        // A frame passes with the crate in place before a test raises its first press.
        _bed.Frames(1);
    }

    public void Dispose() => _bed.Dispose();

    private PlayerViewWorldInteractionComponent Interaction => _bed.Player.WorldInteraction!;

    /// <summary>
    /// Performs a whole gesture through the commands, without a key. Less than one second held
    /// gives a tap, one second or more a long tap; the last frame runs after the release.
    /// </summary>
    private void Hold(float seconds)
    {
        ItemButtonCommands.Raise<UsePressedCommand>();
        _bed.Seconds(seconds);
        ItemButtonCommands.Raise<UseReleasedCommand>();
        _bed.Frames(1);
    }

    [Theory]
    [InlineData(0.9f, "tap")]
    [InlineData(1f, "long")]
    [InlineData(2f, "long")]
    public void A_press_released_before_a_second_taps_and_a_held_one_long_taps_while_still_held(float seconds, string call)
    {
        ItemButtonCommands.Raise<UsePressedCommand>();
        _bed.Seconds(seconds);
        // Read before the release: at 1 or 2 seconds the long tap is already recorded, at 0.9
        // nothing is.
        Assert.Equal(call == "long" ? ["long"] : [], _crate.Calls);
        ItemButtonCommands.Raise<UseReleasedCommand>();
        // The release acts within Raise, with no frame in between. It adds the tap after 0.9
        // seconds but nothing after a long tap.
        Assert.Equal([call], _crate.Calls);
        Assert.Equal(PlayerUseState.None, Interaction.UseState);
    }

    [Fact]
    public void A_continuous_interaction_ends_when_the_player_looks_away()
    {
        var place = _crate.Transform.Position;
        // The crate leaves its place to the lever, so only the lever is in front of the player.
        _crate.Transform.Position += new Vector3(0, 0, 10);
        var hold = _bed.AddBox("Lever", place, Vector3.One).SceneObject.AddComponent<HoldOnly>();
        _bed.Frames(1);
        ItemButtonCommands.Raise<UsePressedCommand>();
        // The press itself starts the interaction, with no frame and no waiting for the one second
        // of a long tap.
        Assert.Equal(PlayerUseState.Continuous, Interaction.UseState);
        _bed.Seconds(0.5f);
        // The button stays down while the player turns, so the finish recorded below comes from
        // looking away and not from a release.
        _bed.Player.Movement!.AddYaw(90f);
        _bed.Seconds(0.5f);
        Assert.Equal(PlayerUseState.None, Interaction.UseState);
        Assert.Equal(["start", "finish"], hold.Calls);
        // The late release finds the interaction already ended and must not add a second finish.
        ItemButtonCommands.Raise<UseReleasedCommand>();
        Assert.Equal(["start", "finish"], hold.Calls);
    }

    [Fact]
    public void A_long_tap_that_opens_ui_does_not_swallow_the_next_press()
    {
        ItemButtonCommands.Raise<UsePressedCommand>();
        _bed.Seconds(1.1f);
        Assert.Equal(PlayerUseState.LongTap, Interaction.UseState);
        // The panel it opened takes the input, so the release is never delivered.
        _bed.Player.DisableInput();
        _bed.Player.InputHandler!.OnControlButton(Tidefall.Game.Player.Input.ControlButtonType.Use, false);
        _bed.Player.EnableInput();
        // Drops the recorded long tap, so the list shows only what the next gesture does.
        _crate.Calls.Clear();
        Hold(0.2f);
        Assert.Equal(["tap"], _crate.Calls);
    }

    [Fact]
    public void The_hint_is_checked_first_after_a_second_and_follows_the_looked_at_object()
    {
        var ui = _bed.Player.Ui!;
        // The crate has been in view since the constructor, yet the hint stays empty until the
        // first check is due.
        Assert.Equal("", ui.InteractiveHint);
        _bed.Seconds(1.1f);
        Assert.Equal("a crate", ui.InteractiveHint);
        // Half a turn puts the crate behind the player. Later checks come sooner than the first,
        // so half a second is enough to clear the hint.
        _bed.Player.Movement!.AddYaw(180f);
        _bed.Seconds(0.5f);
        Assert.Equal("", ui.InteractiveHint);
    }

    [Fact]
    public void A_collider_on_a_child_reaches_the_interaction_its_parent_carries()
    {
        var place = _crate.Transform.Position;
        _crate.Transform.Position += new Vector3(0, 0, 10);
        var door = new SceneObject(_bed.Host.Engine, "Door");
        var tapped = door.AddComponent<FakeInteractable>();
        // The door has no collider of its own; the look hits the panel, and the interaction has to
        // be found on its parent.
        _bed.AddBox("Panel", place, Vector3.One).Transform.SetParent(door.Transform);
        _bed.Frames(1);
        Hold(0.2f);
        Assert.Equal(["tap"], tapped.Calls);
        Assert.Empty(_crate.Calls);
    }

    [Fact]
    public void Nothing_in_reach_makes_a_press_a_tap_on_nothing()
    {
        // The crate now stands about 12 units ahead, out of reach, and the full gesture must still
        // run through without a target.
        _crate.Transform.Position += new Vector3(0, 0, 10);
        _bed.Frames(2);
        Hold(0.3f);
        Assert.Empty(_crate.Calls);
    }

    [Fact]
    public void A_world_item_is_tracked_within_20_kept_up_to_30_and_let_go_beyond()
    {
        var level = new SceneObject(_bed.Host.Engine, "Level").AddComponent<LevelManager>();
        level.Initialize();
        level.Player = _bed.Player.Transform;
        level.PlayerView = _bed.Player;
        var changes = new List<object?>();
        var listener = new NearItemListener(changes);
        EventBusController.GetInstance().Subscribe(Topic.PlayerEvents, listener);
        var tracker = Interaction.NearItemTracker;
        WorldItem Item(string name, float distance)
        {
            var item = new SceneObject(_bed.Host.Engine, name).AddComponent<WorldItem>();
            item.Bind(new ItemHolder(ItemBase.NullItem));
            item.Transform.Position = _bed.Position + new Vector3(distance, 0, 0);
            return item;
        }
        // Squared distances are 16 and 9, both within 20. The first item to report takes the slot,
        // and the closer second one does not push it out.
        var near = Item("near", 4f);
        var second = Item("second", 3f);
        near.UpdateDistanceToPlayer();
        second.UpdateDistanceToPlayer();
        Assert.Same(near, tracker.Tracked);

        // Squared 25: between the two bounds nothing changes.
        near.Transform.Position = _bed.Position + new Vector3(5f, 0, 0);
        near.UpdateDistanceToPlayer();
        _bed.Frames(1);
        Assert.Same(near, tracker.Tracked);
        // Squared 36 is beyond 30, so the item is let go.
        near.Transform.Position = _bed.Position + new Vector3(6f, 0, 0);
        near.UpdateDistanceToPlayer();
        _bed.Frames(1);
        Assert.Null(tracker.Tracked);
        // Two changes in all: taking the item and letting it go with a null payload. The refused
        // second item and the move to 5 units published nothing.
        Assert.Equal([near, null], changes);

        // The slot is free again: the next near item's update offers it.
        second.UpdateDistanceToPlayer();
        Assert.Same(second, tracker.Tracked);
        // The event bus is a shared instance, so a listener left on it would go on receiving
        // messages after this test.
        EventBusController.GetInstance().Unsubscribe(Topic.PlayerEvents, listener);
    }

    private sealed class NearItemListener(List<object?> changes) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message)
        {
            // Filters by name, so another message on the same topic does not count as a change of
            // the tracked item.
            if (message.Name == EventBusNames.PlayerEvents.OnNearWorldItemChange) changes.Add(message.Payload);
        }
    }

    public sealed class HoldOnly : Component, IContinuousInteractable
    {
        public List<string> Calls { get; } = [];

        public void StartInteraction(Component? playerView) => Calls.Add("start");

        public void FinishInteraction(Component? playerView) => Calls.Add("finish");
    }
}
