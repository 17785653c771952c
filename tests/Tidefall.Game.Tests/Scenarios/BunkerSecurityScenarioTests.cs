using System.Numerics;
using Tidefall.Game.Buildings.Doors;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Creatures.Bunker;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Portals;
using Tidefall.Game.Player.View;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Host.Input;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The bunker through the real start-up, entered by the home island's hatch: a corridor camera spots the player and
/// its ceiling turret wears him down until he steps out of sight; shot down, the camera disarms the turret; held E
/// unlocks the three terminals, their hub and the gate's terminal; two days later the renewed bunker is locked and watched again.
/// </summary>
public sealed class BunkerSecurityScenarioTests : IDisposable
{
    private static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameBoot _boot = new();

    public BunkerSecurityScenarioTests() => GameClock.Freeze(Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static GlobalPlayerEntity PlayerEntity => World.PlayerEntity!;

    private static PlayerViewController View => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    private float Health => PlayerEntity.Stats.MainStats.Health.Value;

    private void Seconds(float seconds) => _boot.Host.Step((int)MathF.Round(seconds * 60));

    private T Entity<T>(string uniqueId) where T : class =>
        _boot.Host.Engine.Objects.FindAll<EntityController>().Single(e => e.UniqueId == uniqueId).GetLogicComponentByInterface<T>()!;

    private void Travel(string portalTemplate, string scene)
    {
        var portal = _boot.Host.Engine.Objects.FindAll<EntityController>().First(e => e.TemplateName == portalTemplate);
        portal.GetLogicComponent<ScenePortalLogicComponent>()!.Travel();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentScene?.SceneName == scene && !World.IsInTransition(), 1200),
            $"{scene} did not load: " + string.Join(" | ", _boot.Errors));
        Seconds(0.5f);
    }

    /// <summary>Stands the player a metre in front of the terminal, looking at it.</summary>
    private void StandAt(TerminalLogicComponent terminal)
    {
        var t = terminal.Entity!.Transform;
        var at = t.Position + t.Forward * 1.1f;
        View.Transform.SetPositionAndRotation(at + new Vector3(0, 0.05f, 0), Angles.LookRotation(-t.Forward));
        Seconds(0.2f);
    }

    private void HoldE(float seconds)
    {
        _boot.Host.Engine.Input.SetKey(Key.E, true);
        Seconds(seconds);
        _boot.Host.Engine.Input.SetKey(Key.E, false);
        Seconds(0.1f);
    }

    [Fact]
    public void A_camera_arms_its_turret_shots_shut_it_down_held_terminals_unlock_the_hub_and_two_days_renew_the_bunker()
    {
        _boot.StartNewGame();
        _boot.CloseHelp();
        Travel("bunker_hatch", "Bunker1Scene");
        var camera = Entity<SecurityCameraLogicComponent>("security_camera@1");
        var turret = Entity<SecurityTurretLogicComponent>("ceiling_security_turret@1");
        var terminals = new[] { 1, 2, 3 }.Select(i => Entity<TerminalLogicComponent>($"bunker_terminal@{i}")).ToArray();
        var hub = Entity<TerminalHubLogicComponent>("bunker_terminal_hub@1");
        var gate = Entity<LockableDoorOpenTerminalLogicComponent>("bunker_gate_terminal@1");
        Assert.False(hub.IsActivated);
        Assert.False(gate.IsUnlocked());

        // Down the corridor: the camera sweeps onto him, locks on for 2 s, then its turret takes 10 health a second.
        View.Transform.Position = new Vector3(0, 0.05f, -6.9f);
        Assert.True(_boot.Host.StepUntil(() => camera.GetState() == SecurityCameraState.CaptureTarget, 12 * 60), "the camera never saw the player");
        Assert.False(turret.Data!.AttackTarget);
        Assert.True(_boot.Host.StepUntil(() => camera.GetState() == SecurityCameraState.FollowTarget, 3 * 60));
        Assert.True(turret.Data.AttackTarget);
        Assert.True(_boot.Host.StepUntil(() => Health < 100f, 3 * 60), "the turret never hit");
        var hit = Health;
        Seconds(3f);
        Assert.InRange(hit - Health, 20f, 40f);

        // Out of sight in the side room: the camera sweeps again, the turret idles and he loses nothing more.
        View.Transform.Position = new Vector3(-4.5f, 0.05f, -9f);
        Seconds(0.5f);
        Assert.Equal(SecurityCameraState.Patrol, camera.GetState());
        Assert.False(turret.Data.AttackTarget);
        var hidden = Health;
        Seconds(2f);
        Assert.Equal(hidden, Health);

        // Shot down, the camera droops and stays dark; its turret stays idle.
        var bullet = ItemBaseManager.GetInstance().GetItem("rifle_ammo");
        var hitable = camera.Entity!.GetLogicComponentByInterface<IHitable>()!;
        for (var i = 0; i < 20 && camera.GetState() != SecurityCameraState.Disabled; i++) hitable.Hit(HitMessage.Create(View.OwnTarget, bullet));
        Assert.Equal(SecurityCameraState.Disabled, camera.GetState());
        View.Transform.Position = new Vector3(0, 0.05f, -6.9f);
        Seconds(4f);
        Assert.Equal(SecurityCameraState.Disabled, camera.GetState());
        Assert.False(turret.Data.AttackTarget);

        // E held on each terminal: let go early and it stays locked; the third full hold activates the hub.
        StandAt(terminals[0]);
        HoldE(2f);
        Assert.False(terminals[0].IsActivated);
        foreach (var terminal in terminals)
        {
            StandAt(terminal);
            HoldE(5.3f);
            Assert.True(terminal.IsActivated, $"{terminal.Entity!.UniqueId} stayed locked");
        }
        Assert.True(hub.IsActivated);
        Assert.True(gate.IsUnlocked());
        var screen = terminals[0].Entity!.ViewPart!.Transform.Find("Screen")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Same(AssetResourcesManager.LoadMaterial(TerminalViewComponent.UnlockedMaterialKey), screen.SharedMaterials[0]);
        Assert.True(screen.Materials[0].EmissiveColor.G > 0.5f, $"the screen glows {screen.Materials[0].EmissiveColor}");

        // Leave, and come back two days later: the bunker has renewed.
        Travel("bunker_exit", "PlayerBaseIsland");
        GameClock.Freeze(Start.AddHours(49));
        Travel("bunker_hatch", "Bunker1Scene");
        camera = Entity<SecurityCameraLogicComponent>("security_camera@1");
        Assert.All(new[] { 1, 2, 3 }, i => Assert.False(Entity<TerminalLogicComponent>($"bunker_terminal@{i}").IsActivated));
        Assert.False(Entity<TerminalHubLogicComponent>("bunker_terminal_hub@1").IsActivated);
        Assert.False(Entity<LockableDoorOpenTerminalLogicComponent>("bunker_gate_terminal@1").IsUnlocked());
        Assert.Equal(SecurityCameraState.Patrol, camera.GetState());
        Assert.Equal(50f, camera.Entity!.GetLogicComponent<HealthLogicComponent>()!.GetHealth());
        Assert.Empty(_boot.Errors);
    }
}
