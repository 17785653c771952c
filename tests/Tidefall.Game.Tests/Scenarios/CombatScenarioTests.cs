using System.Numerics;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Game.World;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The combat stage through the real start-up: Continue on the combat fixture, the range found where it was set down,
/// then the pistol, the rifle's sights, the bow and the rocket launcher used on it with the keys and the mouse.
/// </summary>
public sealed class CombatScenarioTests : ShelterStageScenario
{
    private static PlayerInventory Pockets => GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory;

    private static int Carried(string item) => Pockets.CountItem(ItemBaseManager.GetInstance().GetItem(item));

    private static List<EntityController> Placed(string template) =>
        LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.TemplateName == template && !e.Destroyed);

    private static float Health(EntityController entity) => entity.GetLogicComponent<HealthLogicComponent>()!.GetHealth();

    private void WaitFor(Func<bool> condition, string what, int frames = 600) => ShelterFixture.WaitFor(Boot, Input, condition, what, frames);

    private void AimAt(Vector3 point) => PlayerAim.HomeIn(Input, Player, point);

    private void Click(MouseButton button) => Input.Play(
        new() { ["t"] = 0f, ["button"] = button.ToString() },
        new() { ["t"] = 0.1f, ["button"] = button.ToString(), ["down"] = false });

    /// <summary>What the quick slots' ammunition counts read, the weapon in hand's among them.</summary>
    private List<string> AmmoShown() =>
        [.. Engine.Objects.FindAll<UiWeaponAmmoView>().Where(v => v.IsActive && v.SceneObject.ActiveInHierarchy).Select(v => v.AmmoAmountLabel!.Text).Order()];

    [Fact]
    public void On_the_range_the_pistol_hits_a_dummy_the_rifle_aims_arrows_stick_and_a_rocket_breaks_the_crates()
    {
        CombatFixture.Write(Boot, Input);
        ShelterFixture.Continue(Boot, Input);
        static string Shown(string template, Vector3 at) => $"{template} {at.X:F2} {at.Y:F2} {at.Z:F2}";
        Assert.Equal(CombatFixture.Range.Select(r => Shown(r.Template, r.At)).Order(), CombatFixture.Range.Select(r => r.Template).Distinct()
            .SelectMany(Placed).Where(e => e.Transform.Position.X < -5).Select(e => Shown(e.TemplateName, e.Transform.Position)).Order());
        var equipment = Player.Equipment!;
        var gun = equipment.FireWeaponManager!.Adapter!.Controller;
        var dummy = Placed("shooting_dummy").OrderBy(d => d.Transform.Position.Z).First();

        // The pistol: out in 0.3 s, empty until R loads seven from the pockets, then a shot at the dummy.
        AimAt(dummy.Transform.Position + new Vector3(0, 1.1f, 0));
        Input.Tap(Key.Alpha1);
        Assert.Equal(("desert_eagle", gun.ShowState), (equipment.EquippedItemHolder.GetItem().GetName(), gun.CurrentViewState));
        Input.Run(0.2f);
        Assert.Same(gun.IdleState, gun.CurrentViewState);
        Input.Tap(Key.R);
        WaitFor(() => gun.CurrentViewState == gun.IdleState, "the pistol never finished its reload");
        Input.Run(0.1f);
        Assert.Equal((7, 13), (equipment.EquippedItemHolder.FireWeaponProperty.Ammo, Carried("pistol_ammo")));
        Assert.Equal(["0/2", "0/30", "7/13"], AmmoShown());
        var indicator = Engine.Objects.FindAll<UiHitIndicatorView>().Single();
        var before = Health(dummy);
        Input.Tap(Key.Q);
        WaitFor(() => Health(dummy) < before, "the shot missed the dummy", 60);
        Assert.True(indicator.SceneObject.ActiveInHierarchy, "the hit indicator did not flash");
        Input.Run(0.5f);
        Assert.Equal(6, equipment.EquippedItemHolder.FireWeaponProperty.Ammo);
        Assert.Contains("6/13", AmmoShown());

        // The rifle aims in to its own field of view with the right button and out again.
        var camera = Player.Cameras!.PlayerCamera!;
        Input.Tap(Key.Alpha2);
        Input.Run(0.5f);
        Click(MouseButton.Right);
        WaitFor(() => gun.CurrentViewState == gun.AimedState, "the rifle did not aim in");
        Input.Run(0.1f);
        Assert.Equal(40, camera.FieldOfView, 1);
        Click(MouseButton.Right);
        WaitFor(() => gun.CurrentViewState == gun.IdleState, "the rifle did not aim out");
        Input.Run(0.1f);
        Assert.Equal(gun.Template!.DefaultFieldOfView, camera.FieldOfView, 1);

        // Two arrows stick in the wooden target and move with it.
        var target = Placed("wooden_target").Single();
        var targetHealth = Health(target);
        AimAt(target.Transform.Position + new Vector3(0, 1.1f, 0));
        Input.Tap(Key.Alpha3);
        Input.Run(0.5f);
        Input.Tap(Key.Q);
        Input.Run(1.5f);
        Input.Tap(Key.Q);
        List<ArrowController> Stuck() => [.. Engine.Objects.FindAll<ArrowController>().Where(a => a.IsStuck && a.Transform.Parent == target.Transform)];
        WaitFor(() => Stuck().Count == 2, "two arrows did not stick in the target", 180);
        Assert.Equal((8, targetHealth - 2 * ItemBaseManager.GetInstance().GetItem("arrow").CommonItemProperties.DamagePoints), (Carried("arrow"), Health(target)));

        // A rocket at the crate stack breaks all three.
        var crates = Placed("test_crate").Where(c => c.Transform.Position.X < -5).ToList();
        Assert.Equal(3, crates.Count);
        AimAt(crates.Aggregate(Vector3.Zero, (sum, c) => sum + c.Transform.Position) / 3 + new Vector3(0, 0.6f, 0));
        Input.Tap(Key.Alpha4);
        Input.Run(0.5f);
        Input.Tap(Key.R);
        WaitFor(() => gun.CurrentViewState == gun.IdleState && equipment.EquippedItemHolder.FireWeaponProperty.Ammo == 1, "the launcher was not loaded");
        Input.Tap(Key.Q);
        WaitFor(() => crates.All(c => c.Destroyed || Health(c) <= 0), "the rocket left crates standing", 180);
        Assert.Equal(1, Carried("rocket"));
        Assert.Empty(Boot.Errors);
    }
}
