/*
 * Boots the game, starts a new one and drives the knife through key and button input, checking the
 * melee controller's state on the way. It goes from the show state to idle, then attacks while the
 * action button is held, until the crate is destroyed. Damage messages from the crate and drop
 * messages from the event bus are collected during the attack and compared afterwards. The clock
 * is frozen before the boot and reset after the game is disposed.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.View;
using Tidefall.Game.Player.Weapons.Melee;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>A new game through the real start-up: the knife of quick slot 1 into the hands and against the island's crate.</summary>
public sealed class MeleeStartupScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();
    private readonly List<EventBusMessage> _drops = [];

    public MeleeStartupScenarioTests() => GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    [Fact]
    public void Key_one_draws_the_knife_and_holding_action_at_the_crate_breaks_it_open()
    {
        _boot.Start();
        GameBoot.Game.MainMenuController!.StartNewGame();
        GameBoot.Game.MainMenuController!.StartNewGame();
        // The scene name alone is not enough, as the transition may still be running; input is
        // sent once both conditions hold. The cap is 1200 frames, and boot errors become the
        // failure message.
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland"
            && GlobalWorldController.Instance?.IsInTransition() == false, 1200), string.Join(" | ", _boot.Errors));
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        _boot.Host.Step(2);
        var player = Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);
        var equipment = player.Equipment!;
        var melee = equipment.MeleeManager!.Adapter!.Controller;

        player.InputHandler!.OnKeyDown(Key.Alpha1);
        Assert.Equal("knife", equipment.EquippedItemHolder.GetItem().GetName());
        Assert.Same(melee.ShowState, melee.CurrentState);
        Assert.Equal("knife_in_hand", melee.HandsView!.CurrentWeaponObject!.Name);
        Assert.True(melee.HandsView.SceneObject.ActiveInHierarchy);
        // The two steps bracket the length of the draw: after 17 frames the knife is still being
        // shown, and after 19 it is idle. A change to the draw's duration or to the frame step can
        // break either check.
        _boot.Host.Step(17);
        Assert.Same(melee.ShowState, melee.CurrentState);
        _boot.Host.Step(2);
        Assert.Same(melee.IdleState, melee.CurrentState);

        var crate = LevelManager.Instance.LevelEntityRegistry!.FindAll(e => e.UniqueId == "base_island_breakable_crate_1").Single();
        // Fills the crate before it breaks, so that the check for drops below does not depend on
        // when loot is otherwise rolled.
        crate.GetLogicComponent<LootboxLogicComponent>()!.RollLoot();
        var damage = new List<object?>();
        crate.Subscribe(HealthLogicComponent.DAMAGE_RECEIVED_MESSAGE_NAME, damage.Add);
        EventBusController.GetInstance().Subscribe(Topic.WorldItemEvents, new FakeDropListener(_drops));
        player.Cameras!.AddPitch(35);
        _boot.Host.Step(30);
        // The arm's pose is read after 30 idle frames and before the button goes down, so the
        // difference nine frames later comes from the swing.
        var arm = melee.HandsView.Transform.Find("RightArm")!;
        var rest = arm.LocalRotation;
        player.InputHandler.OnControlButton(ControlButtonType.Action, true);
        _boot.Host.Step(9);
        Assert.NotEqual(rest, arm.LocalRotation);
        // The button stays held, so the attacks repeat without further input. If 600 frames are
        // not enough, the message tells how many hits landed.
        Assert.True(_boot.Host.StepUntil(() => crate.Destroyed, 600), $"{damage.Count} hits");

        Assert.Equal([12f, 12f, 12f, 12f, 12f], damage);
        Assert.NotEmpty(_drops);
        // Compared to three decimals. Counted from a full condition of 1, this is a loss of 0.025,
        // or 0.005 for each of the five hits.
        Assert.Equal(0.975f, equipment.EquippedItemHolder.ConditionProperty.Condition, 3);
        // The action button was never released, so the controller is still attacking although the
        // crate is gone.
        Assert.IsType<MeleeWeaponAttackState>(melee.CurrentState);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// Keeps the messages that create a world item from an item holder and drops the topic's other
    /// traffic, so a non-empty list means loot was laid out.
    /// </summary>
    private sealed class FakeDropListener(List<EventBusMessage> drops) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message)
        {
            if (message.Name == EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder) drops.Add(message);
        }
    }
}
