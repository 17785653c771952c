/*
 * Drives the turret as a small state machine that moves between having no ammunition, patrolling
 * and attacking. Restore resolves the weapon, grade and ammunition and then registers the turret
 * for inventory events and frame updates; until it has finished, Step does nothing. On patrol a
 * timed search through FindTarget can start an attack, and in an attack each expired shot timer
 * leads to an aim and, if the tower was already aligned, a shot. Inventory changes move the turret
 * into and out of the state without ammunition. Results go out as entity events for the view,
 * while the upgrade notice goes through Events to the panel.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level.Space;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Turrets;

/// <summary>
/// The player's turret: it looks around, turns onto the nearest target in sight of the kinds switched on and shoots
/// it from its own ammunition; an upgrade item in its first slot raises its grade. It works only while its space
/// cluster is active, and steps once a frame from its entity's update list.
/// </summary>
public sealed partial class TurretLogicComponent : EntityLogicComponent, IEntityUpdatable, IClusterMember, IInventoryListener
{
    /// <summary>
    /// The payload is a float, the number of attacks per second.
    /// </summary>
    public const string SET_ATTACK_SPEED = "set_attack_speed";
    public const string UPDATE_STATE = "update_state";
    /// <summary>
    /// The payload is the new target, or null when a search found none.
    /// </summary>
    public const string TURRET_TARGET_CHANGED = "turret_target_changed";
    public const string ON_SHOT = "on_shot";
    public const string DISABLE_FIRE_ANIMATION = "disable_fire_animation";
    public const string UPGRADE_STATE_CHANGED = "upgrade_state_changed";
    public const string NoWeaponMessage = "Turret has no fire weapon record: ";
    public const float SearchInterval = 0.5f;
    public const float MinLookSeconds = 3f;
    public const float MaxLookSeconds = 5f;
    public const float LookTurnSeconds = 3f;
    public const float AttackTurnSeconds = 1f;

    private readonly GameContext _game = GameContext.Current;
    private TurretDataComponent? _data;
    /// <summary>
    /// Both items start as the null item, so HasAmmo can be asked before Restore has found the real
    /// ones and answers false.
    /// </summary>
    private ItemBase _item = ItemBase.NullItem;
    private ItemBase _ammo = ItemBase.NullItem;
    private WeaponLevelData? _level;
    private IInventory? _ammoInventory;
    private ImTarget? _target;
    private float _shotTimer;
    private float _searchTimer;
    private SpaceCluster? _cluster;
    /// <summary>
    /// While this is false Step returns before it touches a timer, so a turret in an inactive
    /// cluster resumes with the times it had left.
    /// </summary>
    private bool _clusterActive;
    private bool _initialised;

    [TemplateField]
    public Transform? TowerTransform { get; private set; }

    [TemplateField]
    public Transform? GunTransform { get; private set; }

    [TemplateField]
    public Collider? MainCollider { get; private set; }

    /// <summary>
    /// Created late in Restore, so it stays null on a turret without a weapon record; callers must
    /// allow for that.
    /// </summary>
    public ModelViewEventSource? Events { get; private set; }

    public TurretState State { get; private set; }

    public ImTarget? CurrentTarget => _target;

    public IInventory? AmmoInventory => _ammoInventory;

    public WeaponLevelData? LevelData => _level;

    /// <summary>Seconds to the next shot in an attack, or to the next look around on patrol.</summary>
    public float ShotTimer => _shotTimer;

    /// <summary>
    /// The order matters: the tilt is read before anything turns the tower, the weapon gives the
    /// ammunition item, and HasAmmo needs both that item and the inventory before the first state
    /// can be chosen.
    /// </summary>
    protected override void Restore()
    {
        var entity = Entity!;
        _data = entity.GetDataComponent<TurretDataComponent>()!;
        if (TowerTransform != null) _towerTilt = Angles.ToEuler(TowerTransform.LocalRotation);
        _item = _game.Catalogue.Items.GetItem(entity.TemplateName);
        _data.WeaponDataTemplate = _item.FireWeaponLinkProperties?.GetFireWeaponTemplate();
        // Without a weapon record the turret stays uninitialised: it joins no cluster or update
        // list, and its state remains NoAmmo, the enum's zero value.
        if (_data.WeaponDataTemplate == null)
        {
            Log.Error(NoWeaponMessage + entity.TemplateName);
            return;
        }
        // The record's direct item link wins; the lookup by name is only the fallback.
        _ammo = _data.WeaponDataTemplate.AmmoItem ?? _game.Catalogue.Items.GetItem(_data.WeaponDataTemplate.AmmoItemName);
        // A grade that has no level data leaves _level null, which gives sight rays a range of 0
        // and makes UpgradeLevelOf refuse upgrades.
        if (LevelFor(_data.CurrentGradeLevel) is { } level) ApplyLevel(level);
        _ammoInventory = entity.GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryNames.AmmoInventory);
        _ammoInventory?.AddInventoryListener(this);
        SetState(HasAmmo() ? TurretState.Patrol : TurretState.NoAmmo);
        JoinCluster();
        Events = new ModelViewEventSource();
        entity.AddUpdatable(this);
        // Set last, so that Step cannot run on a half restored turret.
        _initialised = true;
    }

    protected override void OnDestroyEntity()
    {
        _cluster?.RemoveMember(this);
        _ammoInventory?.RemoveInventoryListener(this);
    }

    public void OnClusterActivated() => _clusterActive = true;

    public void OnClusterDeactivated() => _clusterActive = false;

    /// <summary>The entity's update list steps the turret; a second step from the cluster would run its timers twice as fast.</summary>
    public void ClusterUpdate(float dt)
    {
    }

    public System.Numerics.Vector3 GetPosition() => (TowerTransform ?? Transform).Position;

    public void Update(float dt) => Step(dt);

    public LifeFormTargetFinder? GetTargetFinder() => _data?.TargetFinder;

    public int CurrentGradeLevel => _data?.CurrentGradeLevel ?? 0;

    public void Step(float dt)
    {
        // A turret without a target finder never steps, as both states search through it. NoAmmo
        // has no case below because only an inventory event ends it.
        if (!_initialised || !_clusterActive || _data?.TargetFinder is not { } finder) return;
        switch (State)
        {
            case TurretState.Attack:
                StepAttack(finder, dt);
                break;
            case TurretState.Patrol:
                StepPatrol(finder, dt);
                break;
        }
    }

    /// <summary>0 animals, 1 predators, 2 humanoids, 3 enemy humanoids; outside the turret's ammunition it searches anew.</summary>
    public void ToggleTargetKind(int kind)
    {
        if (_data?.TargetFinder is not { } finder) return;
        switch (kind)
        {
            case 0: finder.FindAnimals = !finder.FindAnimals; break;
            case 1: finder.FindPredatorAnimals = !finder.FindPredatorAnimals; break;
            case 2: finder.FindHumanoids = !finder.FindHumanoids; break;
            case 3: finder.FindEnemyHumanoids = !finder.FindEnemyHumanoids; break;
            // An unknown kind changes nothing, so it neither marks the entity for saving nor
            // starts a search.
            default: return;
        }
        Entity?.RegisterForSave();
        // FindTarget sets the state itself, so calling it here would take a turret without
        // ammunition out of NoAmmo.
        if (State == TurretState.NoAmmo) return;
        // The finder's buffer was filled under the old switches, so it is refreshed before a
        // target is picked from it.
        finder.SearchNow();
        FindTarget();
    }

    /// <summary>Raises the grade by the upgrade item in slot 0, using one of them.</summary>
    public void Upgrade()
    {
        // The level data is looked up before anything is changed, so an upgrade to a grade the
        // weapon does not define leaves both turret and item as they were.
        if (_ammoInventory?.GetSlotAt(0) is not { } slot || UpgradeLevelOf(slot.GetItemHolder()) is not { } next
            || LevelFor(next) is not { } level) return;
        // The new level is in place before the item is taken, so an inventory event caused by the
        // removal is judged against the new grade.
        ApplyLevel(level);
        _data!.CurrentGradeLevel = next;
        Entity?.RegisterForSave();
        // A slot whose last item was used, or from which one could not be removed, is reset to the
        // null holder.
        if (!slot.TryRemoveAmount(1) || slot.GetItemHolder().GetAmount() <= 0) slot.SetItemHolder(ItemHolder.NullHolder);
    }

    /// <summary>
    /// The event name is ignored: both the upgrade notice and the ammunition state are worked out
    /// afresh from the inventory. A shot's own removal of ammunition can lead here, so the last
    /// round can end the attack. Refilling leads to Patrol, not straight back to Attack, so a
    /// target is searched for again.
    /// </summary>
    public void OnInventoryEvent(IInventory inventory, string eventName)
    {
        var possible = inventory.GetItemHolderAt(0) is { } first && UpgradeLevelOf(first) != null;
        Events?.Notify(UPGRADE_STATE_CHANGED, possible, null);
        var hasAmmo = HasAmmo();
        if (State == TurretState.NoAmmo && hasAmmo) SetState(TurretState.Patrol);
        else if (State != TurretState.NoAmmo && !hasAmmo) SetState(TurretState.NoAmmo);
    }

    /// <summary>
    /// Keeps the current target while it lives and replaces it at once when it is dead or missing.
    /// If no other is visible, FindTarget has already put the turret back on patrol, so the step
    /// just ends.
    /// </summary>
    private void StepAttack(LifeFormTargetFinder finder, float dt)
    {
        if (_target is not { IsTargetAlive: true })
        {
            finder.SearchNow();
            if (!FindTarget()) return;
        }
        _shotTimer -= dt;
        if (_shotTimer > 0f) return;
        // The timer restarts whether or not a shot follows. With an AttackTime of 0.5 the turret
        // aims again half a second later; without level data it aims on each step.
        _shotTimer = _level?.AttackTime ?? 0f;
        // AimAt starts the turn but reports the heading from before it, so a tower facing 90
        // degrees away only turns now and can shoot on a later attempt, once it is within the
        // limit.
        if (AimAt(TargetPosition(_target!), AttackTurnSeconds)) Shoot();
        else RaiseEvent(DISABLE_FIRE_ANIMATION);
    }

    /// <summary>
    /// Runs two independent timers: one looks for targets every half second, the other turns the
    /// gun to a random point every 3 to 5 seconds.
    /// </summary>
    private void StepPatrol(LifeFormTargetFinder finder, float dt)
    {
        _shotTimer -= dt;
        _searchTimer -= dt;
        // The finder is ticked on each step, not only when the search timer runs out, since it
        // keeps its own time from dt.
        finder.Tick(dt);
        if (_searchTimer <= 0f)
        {
            _searchTimer = SearchInterval;
            // Leaves before the idle turn, which would otherwise swing the gun away from the
            // target just found.
            if (finder.HasTargets && FindTarget()) return;
        }
        if (_shotTimer > 0f) return;
        _shotTimer = GameRandom.Range(MinLookSeconds, MaxLookSeconds);
        AimAt(RandomLookPoint(), LookTurnSeconds);
    }

    /// <summary>The nearest target of the finder's buffer that the gun sees; none leaves the turret on patrol.</summary>
    public bool FindTarget()
    {
        var finder = _data!.TargetFinder!;
        // The first visible entry wins, so the choice of the nearest rests on the order of the
        // finder's buffer. Empty entries and targets behind cover or beyond the shooting range are
        // passed over.
        for (var i = 0; i < finder.FoundCount; i++)
        {
            if (finder.TargetsBuffer[i] is not { } target || !HasLineOfSight(target, TargetPosition(target) - GunPosition, out _)) continue;
            _target = target;
            // State is set before either event is raised, so a listener to the target change
            // already reads Attack.
            State = TurretState.Attack;
            RaiseEvent(TURRET_TARGET_CHANGED, target);
            RaiseEvent(UPDATE_STATE, State);
            return true;
        }
        _target = null;
        RaiseEvent(TURRET_TARGET_CHANGED, null);
        // A turret already on patrol raises no second state event, though the null target is still
        // announced.
        if (State != TurretState.Patrol) SetState(TurretState.Patrol);
        return false;
    }

    private void SetState(TurretState state)
    {
        State = state;
        RaiseEvent(UPDATE_STATE, state);
    }

    /// <summary>
    /// Counts only the weapon's own ammunition item, so an upgrade item lying in the same inventory
    /// does not arm the turret.
    /// </summary>
    private bool HasAmmo() => _ammoInventory != null && !_ammo.IsNull && _ammoInventory.CountItem(_ammo) > 0;

    private WeaponLevelData? LevelFor(int grade) => _data?.WeaponDataTemplate?.UpgradeLevels?.GetValueOrDefault(grade);

    /// <summary>The grade an upgrade item raises this turret to, when it is the one for the next grade.</summary>
    private int? UpgradeLevelOf(ItemHolder holder)
    {
        // Compares with the level in force: at level 1 only an upgrade to level 2 made for this
        // same turret item is accepted, and one to level 3 is refused. Null means no upgrade is
        // possible.
        if (holder.IsNull || holder.GetItem().UpgradeData is not { IsPresent: true } upgrade || _level == null) return null;
        return _item.IsSameItem(upgrade.ItemToUpgrade) && upgrade.UpgradeLevel == _level.Level + 1 ? upgrade.UpgradeLevel : null;
    }

    private void ApplyLevel(WeaponLevelData level)
    {
        _level = level;
        // The finder searches as far as the sight ray reaches, since HasLineOfSight uses the same
        // ShootRange.
        _data!.TargetFinder?.SetMaxRange(level.ShootRange);
        // Turns seconds per attack into attacks per second: 0.25 gives 4. A time of zero gives 0
        // instead of a division by zero.
        RaiseEvent(SET_ATTACK_SPEED, level.AttackTime > 0f ? 1f / level.AttackTime : 0f);
    }

    private void JoinCluster()
    {
        var space = _game.LevelIfAny?.GameSpaceManager;
        var position = GetPosition();
        if (space == null)
        {
            // A level without space partitioning keeps everything near.
            _clusterActive = true;
            return;
        }
        // Staying in the same cluster needs no change; otherwise the old one is left first, so the
        // turret is a member of one cluster at a time.
        if (GameSpaceManager.IsInCluster(_cluster, position)) return;
        _cluster?.RemoveMember(this);
        _cluster = space.GetClusterAt(position);
        _cluster?.AddMember(this);
        // The current activity is read here because the callbacks report only later changes. A
        // position without a cluster counts as active.
        _clusterActive = _cluster?.IsActive ?? true;
    }
}
