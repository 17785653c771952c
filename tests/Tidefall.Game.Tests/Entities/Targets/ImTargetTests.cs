/*
 * Checks the list of active targets and the notices sent to the player's target manager. Each
 * target comes from a small JSON template that pairs it with a fake hitable, and the fake manager
 * logs the calls it receives in order. The list and the component types belong to an engine, so a
 * second host has to register its own types before it can build a target.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Entities.Targets;
using Tidefall.Host;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Entities.Targets;

public sealed class ImTargetTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly FakeTargetsManagement _player = new();

    public ImTargetTests()
    {
        RegisterTypes(_host.Engine);
        // The fake must be in the context before a target is created, because creating an enabled
        // target already reports an add.
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerTargets = _player };
    }

    public void Dispose() => _host.Dispose();

    private static void RegisterTypes(Engine engine)
    {
        engine.ComponentTypes.RegisterAssembly(typeof(ImTarget).Assembly);
        engine.ComponentTypes.RegisterAssembly(typeof(ImTargetTests).Assembly);
    }

    private ImTarget Target(bool alive, string flags = "") => Target(_host.Engine, alive, flags);

    /// <summary>
    /// The flags text is pasted straight after a JSON property, so it must be empty or start with a
    /// comma, as in `, "animal": true`. The double braces are the interpolation holes; single ones
    /// are plain JSON.
    /// </summary>
    private static ImTarget Target(Engine engine, bool alive, string flags = "")
    {
        engine.Templates.Register("test/target", $$"""
            { "name": "target", "components": [ { "type": "FakeTemplateHitable", "alive": {{(alive ? "true" : "false")}} },
              { "type": "ImTarget", "mainHitableObject": { "$object": "" } {{flags}} } ] }
            """);
        return engine.Templates.Instantiate("test/target", null)!.GetComponent<ImTarget>()!;
    }

    [Fact]
    public void A_target_stands_once_in_the_list_while_enabled_and_the_player_hears_only_real_changes()
    {
        var target = Target(alive: true);
        target.Enabled = false;
        target.Enabled = true;
        target.Enabled = true;
        Assert.Single(ImTarget.ActiveTargets, target);
        target.Enabled = false;
        target.Enabled = false;
        Assert.Empty(ImTarget.ActiveTargets);
        // Creation gives the first add; repeating true or false gives no call, so five assignments
        // after it add three entries.
        Assert.Equal(["add", "remove", "add", "remove"], _player.Calls);
    }

    [Fact]
    public async Task An_engine_running_beside_another_lists_and_tells_only_its_own_targets()
    {
        var mine = Target(alive: true);
        var (theirs, listed) = await Task.Run(() =>
        {
            using var other = HeadlessHost.Create();
            RegisterTypes(other.Engine);
            var target = Target(other.Engine, alive: true);
            // The list is copied while the other host is still alive and on the thread where its
            // engine is in use; read after the task, ActiveTargets would give this test's own
            // list.
            return (target, ImTarget.ActiveTargets.ToList());
        });

        Assert.Equal([theirs], listed);
        Assert.Equal([mine], ImTarget.ActiveTargets);
        Assert.Equal(["add"], _player.Calls);
    }

    [Theory]
    [InlineData(true, ", \"predatorAnimal\": true", true, true)]
    [InlineData(true, ", \"animal\": true", true, false)]
    [InlineData(false, ", \"enemyHumanoid\": true", false, false)]
    public void Only_living_predators_and_enemies_are_hostile(bool alive, string flags, bool isAlive, bool hostile)
    {
        var target = Target(alive, flags);
        // Being listed depends on being enabled, not on being alive, so the dead humanoid is
        // expected here too.
        Assert.Contains(target, ImTarget.ActiveTargets);
        Assert.Equal((isAlive, hostile), (target.IsTargetAlive, target.IsHostile));
    }

    private sealed class FakeTargetsManagement : IPlayerTargetsManagement
    {
        public List<string> Calls { get; } = [];

        public void AddTarget(ImTarget target) => Calls.Add("add");

        public void RemoveTarget(ImTarget target) => Calls.Add("remove");
    }
}

/// <summary>
/// Lets a template decide whether a target counts as alive. The health, material and damage answers
/// are fixed fillers, and a hit changes nothing, so Alive keeps its template value.
/// </summary>
public sealed class FakeTemplateHitable : Component, IHitable
{
    [Tidefall.Host.Templates.TemplateField]
    public bool Alive { get; private set; }

    bool IHitable.IsAlive => Alive;

    public void Hit(HitMessage message)
    {
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType.None;

    public float GetMaxHealth() => 0;

    public float GetHealth() => 0;

    public bool ShowDamage() => false;
}
