/*
 * Runs the player turret in a loaded test level and checks how it picks targets, aims, fires,
 * upgrades, saves and drives its view. NewTurret finds or creates the turret and hooks it up, so
 * that its entity events land in _events and its upgrade notices in _upgradeStates, both read
 * later as ordered logs. Give then loads ammunition or upgrade items, NewTarget places boxes at
 * offsets from At, and Seconds runs the level in frames of Dt. Where a test asserts without
 * calling Seconds first, it checks what a call does at once, before another frame.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Creatures.Turrets;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Effects;

namespace Tidefall.Game.Tests.Creatures.Turrets;

/// <summary>The shipped turret template on the shipped data, shooting at boxes that stand in for creatures.</summary>
public sealed class PlayerTurretTests : IDisposable, IModelViewListener
{
    private const float Dt = 0.02f;

    /// <summary>
    /// Marked both animal and predatorAnimal, so switching on kind 0 or kind 1 is enough for a
    /// turret to find it.
    /// </summary>
    private const string Target = """
        { "name": "target", "components": [ { "type": "BoxCollider", "size": [0.6, 1, 0.6] }, { "type": "FakeHitable", "health": 10 },
          { "type": "ImTarget", "mainHitableObject": { "$object": "" }, "animal": true, "predatorAnimal": true } ] }
        """;

    /// <summary>
    /// Origin for the target and wall offsets, and the spot where a turret made with a yaw is put.
    /// </summary>
    private static readonly Vector3 At = new(-30, 0, -30);

    private readonly LevelHost _level = new();
    private readonly List<string> _events = [];
    private readonly List<bool> _upgradeStates = [];

    public PlayerTurretTests()
    {
        _level.Host.Engine.Templates.Register("test/target", Target);
        _level.Enter(LevelHost.AddScene("TestLevel"));
    }

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Keeps only upgrade notices, whose payload must be a boxed bool; a null payload would throw
    /// at the cast.
    /// </summary>
    void IModelViewListener.OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == TurretLogicComponent.UPGRADE_STATE_CHANGED) _upgradeStates.Add((bool)payload!);
    }

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>The level's preplaced turret, or one made from a record or placed turned beside it.</summary>
    private TurretLogicComponent NewTurret(EntitySaveModel? record = null, float? yaw = null)
    {
        var registry = _level.Registry;
        // A record wins over a yaw. With neither, Single demands exactly one entity with the
        // preplaced id and throws otherwise.
        var entity = record != null ? registry.CreateEntityFromSaveModel(record, null, false)
            : yaw != null ? registry.CreateEntityByTemplateName("player_turret", null, false)
            : registry.FindAll(e => e.UniqueId == "test_level_turret@1").Single();
        Assert.NotNull(entity);
        if (yaw != null) entity.Transform.SetPositionAndRotation(At, Angles.Euler(0, yaw.Value, 0));
        // Subscribed before RestoreNewEntities, so events raised while a created turret is being
        // restored are logged too. A TurretState payload is appended to the name, giving entries
        // such as "update_state Patrol".
        foreach (var name in new[] { TurretLogicComponent.UPDATE_STATE, TurretLogicComponent.TURRET_TARGET_CHANGED, TurretLogicComponent.ON_SHOT,
            TurretLogicComponent.DISABLE_FIRE_ANIMATION })
            entity.Subscribe(name, p => _events.Add(name + (p is TurretState s ? " " + s : "")));
        registry.RestoreNewEntities();
        var turret = entity.GetLogicComponent<TurretLogicComponent>()!;
        (turret.Events ?? throw new InvalidOperationException(string.Join("\n", _level.Errors))).AddListener(this);
        return turret;
    }

    private ImTarget NewTarget(Vector3 at)
    {
        var obj = _level.Host.Engine.Templates.Instantiate("test/target", null)!;
        obj.Transform.Position = At + at;
        _level.Tick(1, Dt);
        return obj.GetComponent<ImTarget>()!;
    }

    /// <summary>
    /// A negative slot leaves the choice of slot to the inventory; upgrade items need slot 0 named.
    /// </summary>
    private static void Give(TurretLogicComponent turret, string item, int amount, int slot = -1)
    {
        var holder = ItemHolderFactory.GetInstance().CreateWithAmount(Item(item), amount);
        if (slot >= 0) turret.AmmoInventory!.SetItemHolderAt(holder, slot);
        else turret.AmmoInventory!.AddItemHolder(holder);
    }

    private void Seconds(float seconds, Action? everyFrame = null)
    {
        // The small margin absorbs float drift in t: 0.1 s gives five frames, at 0 to 0.08, where
        // a sum landing just under 0.1 would otherwise add a sixth.
        for (var t = 0f; t < seconds - 1e-4f; t += Dt) _level.Tick(1, Dt, everyFrame);
    }

    /// <summary>Where the barrel points: the gun's own X axis.</summary>
    private static Vector3 Barrel(TurretLogicComponent turret) => Vector3.Normalize(turret.GunTransform!.Right);

    [Fact]
    public void Restored_empty_it_waits_without_ammo_and_stays_still_and_one_round_sets_it_patrolling_at_once()
    {
        var turret = NewTurret();
        Assert.Equal(TurretState.NoAmmo, turret.State);
        var rest = (turret.TowerTransform!.LocalRotation, turret.GunTransform!.LocalRotation);
        // Longer than the 5 s that a patrolling turret waits at most between looks, so one that
        // wrongly patrolled would have moved by now.
        Seconds(6f);
        Assert.Equal(rest, (turret.TowerTransform.LocalRotation, turret.GunTransform.LocalRotation));
        Give(turret, "rifle_ammo", 1);
        Assert.Equal(TurretState.Patrol, turret.State);
        Assert.Equal(["update_state Patrol"], _events);
    }

    [Fact]
    public void With_every_kind_off_it_looks_about_every_3_to_5_s_of_frames_even_when_its_cluster_also_calls_it()
    {
        var turret = NewTurret();
        Give(turret, "rifle_ammo", 5);
        var looks = new List<float>();
        var last = turret.ShotTimer;
        Seconds(30f, () =>
        {
            // A second update with the same Dt in each frame. If it also ran the timer down, looks
            // would come twice as often, 12 to 20 in 30 s, and break the upper bound.
            turret.ClusterUpdate(Dt);
            // The timer runs down, so a rise of more than one frame means it was set again, and
            // its new value is the wait until the next look.
            if (turret.ShotTimer > last + Dt) looks.Add(turret.ShotTimer);
            last = turret.ShotTimer;
        });
        // 30 s at 5 s a look gives 6, at 3 s a look 10.
        Assert.InRange(looks.Count, 6, 10);
        Assert.All(looks, l => Assert.InRange(l, 3f, 5f));
        Assert.Equal(TurretState.Patrol, turret.State);
    }

    [Fact]
    public void The_nearer_target_behind_a_wall_is_passed_over_for_the_farther_one_in_sight_whose_last_round_empties_the_turret()
    {
        var turret = NewTurret();
        var near = NewTarget(new Vector3(4, 0.5f, 0));
        var far = NewTarget(new Vector3(0, 0.5f, 9));
        var wall = new SceneObject(_level.Host.Engine, "Wall");
        // Spans x from 1.85 to 2.15 and z from -1.5 to 1.5 around At, so it cuts the line along x
        // to the near box at 4 and leaves the line along z to the far one at 9 open.
        wall.Transform.Position = At + new Vector3(2, 1, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 3, 3);
        Give(turret, "rifle_ammo", 1);
        turret.ToggleTargetKind(1);
        Seconds(0.1f);
        Assert.Equal(TurretState.Attack, turret.State);
        Assert.Same(far, turret.CurrentTarget);

        Seconds(8f);
        var hit = Assert.Single(((FakeHitable)far.Hitable!).Hits);
        Assert.Same(Item("rifle_ammo"), hit.Item);
        Assert.Empty(((FakeHitable)near.Hitable!).Hits);
        Assert.Equal(TurretState.NoAmmo, turret.State);
        Assert.Equal(0, turret.AmmoInventory!.CountItem(Item("rifle_ammo")));
        // Running dry changes the state but doesn't drop the target.
        Assert.Same(far, turret.CurrentTarget);
    }

    [Fact]
    public void A_kind_toggled_without_ammo_only_flips_and_with_ammo_searches_at_once()
    {
        var turret = NewTurret();
        NewTarget(new Vector3(0, 0.5f, 5));
        // Drops whatever setup logged, so the lists below hold only what the toggles and the
        // ammunition cause.
        _events.Clear();
        turret.ToggleTargetKind(1);
        Assert.True(turret.GetTargetFinder()!.FindPredatorAnimals);
        Assert.Empty(_events);
        // A number outside the kinds used elsewhere here, 0 to 3; the call must return without
        // throwing.
        turret.ToggleTargetKind(7);
        Give(turret, "rifle_ammo", 2);
        turret.ToggleTargetKind(0);
        // No frame has run since the target was placed, so the search and the switch to Attack
        // happen inside these calls, in this order.
        Assert.Equal(["update_state Patrol", "turret_target_changed", "update_state Attack"], _events);
    }

    /// <summary>
    /// A grade 0 turret refuses the grade 2 item and keeps it; the grade 1 item is accepted, and a
    /// stack of 3 drops to 2, a single one to 0.
    /// </summary>
    [Theory]
    [InlineData("turret_upgrade_2", 1, false, 0, 1)]
    [InlineData("turret_upgrade_1", 3, true, 1, 2)]
    [InlineData("turret_upgrade_1", 1, true, 1, 0)]
    public void Only_the_next_grade_s_item_in_slot_0_upgrades_and_one_of_them_is_used(string item, int amount, bool possible, int grade, int left)
    {
        var turret = NewTurret();
        Give(turret, item, amount, slot: 0);
        // Reads the latest notice. The refused row needs one as well, since indexing an empty list
        // from the end throws.
        Assert.Equal(possible, _upgradeStates[^1]);
        turret.Upgrade();
        Assert.Equal(grade, turret.CurrentGradeLevel);
        Assert.Equal(left, turret.AmmoInventory!.CountItem(Item(item)));
        // The finder's range has to follow the grade: 40 at grade 0, 55 at grade 1.
        Assert.Equal(grade == 1 ? 55f : 40f, turret.GetTargetFinder()!.MaxRange);
    }

    [Fact]
    public void Grade_and_kinds_survive_a_save_and_a_turret_saved_without_a_record_starts_at_grade_0_with_every_kind_off()
    {
        var turret = NewTurret();
        Give(turret, "turret_upgrade_1", 1, slot: 0);
        turret.Upgrade();
        turret.ToggleTargetKind(0);
        turret.ToggleTargetKind(3);
        var json = turret.Entity!.WriteSaveModel().ToJson().Print();
        Assert.Contains("\"current_grade_level\":1", json);
        var copy = NewTurret(new EntitySaveModel(JsonNode.Parse(json)));
        var finder = copy.GetTargetFinder()!;
        Assert.Equal((1, true, false, false, true), (copy.CurrentGradeLevel, finder.FindAnimals, finder.FindPredatorAnimals, finder.FindHumanoids, finder.FindEnemyHumanoids));

        // Renaming the type in the text leaves the entity without a turret record, so the
        // component has to fall back to its defaults although grade 1 was saved.
        var bare = NewTurret(new EntitySaveModel(JsonNode.Parse(json.Replace(TurretSaveModel.Type, "LocationRenewalDataComponentSaveModel", StringComparison.Ordinal))));
        Assert.Equal((0, false), (bare.CurrentGradeLevel, bare.GetTargetFinder()!.FindAnimals));
    }

    [Theory]
    [InlineData(0f, 1f, 5f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(90f, 3f, 2f)]
    [InlineData(90f, -2f, -4f)]
    [InlineData(180f, 0.2f, 6f)]
    public void Heading_and_elevation_point_the_barrel_at_the_point_on_a_turret_placed_turned_too(float yaw, float height, float side)
    {
        var turret = NewTurret(yaw: yaw);
        // The offset is in world axes, so on a turned turret the same point needs a different
        // local heading. An AimAt that ignored the yaw would pass only the rows with yaw 0.
        var point = turret.GunPosition + new Vector3(side, height, 4);
        turret.AimAt(point, 0.1f);
        Seconds(0.2f);
        // A dot product above 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(Barrel(turret), Vector3.Normalize(point - turret.GunPosition)) > 0.999f,
            $"barrel {Barrel(turret)} toward {Vector3.Normalize(point - turret.GunPosition)}");
    }

    /// <summary>
    /// 359 and 1 are 2 degrees apart across zero, not 358, and must pass in both directions; 14
    /// degrees passes, 20 and 180 fail.
    /// </summary>
    [Theory]
    [InlineData(359f, 1f, true)]
    [InlineData(1f, 359f, true)]
    [InlineData(0f, 14f, true)]
    [InlineData(10f, 30f, false)]
    [InlineData(180f, 0f, false)]
    public void Headings_count_as_aligned_within_15_degrees_the_short_way_round(float current, float wanted, bool aligned)
    {
        var turret = NewTurret();
        var tilt = Angles.ToEuler(turret.TowerTransform!.LocalRotation);
        // Only the Z angle is replaced, because the tower turns about its local Z; the other two
        // keep the model's own tilt.
        turret.TowerTransform.LocalRotation = Angles.Euler(tilt.X, tilt.Y, current);
        // Heading 0 points along +X and 90 along -Z, hence the minus on the sine. The point lies
        // level with the gun, so elevation plays no part.
        var direction = new Vector3(MathF.Cos(wanted * Angles.Deg2Rad), 0, -MathF.Sin(wanted * Angles.Deg2Rad));
        Assert.Equal(current, turret.CurrentHeading(), 0.01f);
        Assert.Equal(aligned, turret.AimAt(turret.GunPosition + 5 * direction, 1f));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void In_attack_the_laser_waits_for_the_first_shot_follows_the_target_and_the_impact_shows_only_above_the_low_preset(bool effects, bool impact)
    {
        // Set before the turret exists; the empty graphics section is there so that Graphics can
        // be written to on the next line.
        GameContext.Current.GameSettings = new GameSettingsData(JsonNode.Parse("""{ "graphics_settings": {} }"""), "");
        GameContext.Current.GameSettings.Graphics!.ParticleEffects = effects;
        var turret = NewTurret();
        var view = turret.Entity!.ViewPart!.SceneObject.GetComponent<TurretViewComponent>()!;
        var laser = turret.Entity.ViewPart.SceneObject.GetComponentInChildren<LineRenderer>(includeInactive: true)!;
        var target = NewTarget(new Vector3(0, 0.5f, 6));
        Give(turret, "rifle_ammo", 50);
        turret.ToggleTargetKind(0);
        // Checked before any frame: the view already shows Attack, but no shot has been fired, so
        // the laser must be off.
        Assert.Equal((TurretState.Attack, false), (view.ShownState, laser.Enabled));
        var flashed = false;
        Seconds(4f, () =>
        {
            Assert.True(!laser.Enabled || _events.Contains(TurretLogicComponent.ON_SHOT));
            // Gathered over all frames, as a short flash may be over by the time the 4 s end.
            flashed |= view.ShotParticles!.IsPlaying;
        });
        Assert.Contains(TurretLogicComponent.ON_SHOT, _events);
        Assert.True(laser.Enabled);
        Assert.Equal(target.Transform.Position, laser.Points[1]);
        Assert.Equal(impact, _level.Host.Engine.Objects.FindAll<PoolableParticleController>().Count > 0);
        Assert.True(flashed, "no muzzle flash");

        view.StopFire();
        Assert.False(laser.Enabled);
        // With the laser stopped and the target moved, the next shot must draw to the new place,
        // not to the remembered end point.
        target.Transform.Position = At + new Vector3(0, 0.5f, 7);
        view.PlayShot(null);
        view.Tick();
        Assert.Equal(target.Transform.Position, laser.Points[1]);
        view.ShowState(TurretState.Patrol);
        Assert.False(laser.Enabled);
    }
}
