/*
 * Runs a guard from first alarm to death. Each tick moves the alert level, which may take or drop
 * a target, and then ticks the behaviour. The target, the held waypoint and the result of a move
 * live in the behaviour's States, so methods that touch them do nothing until OnInit has made the
 * behaviour. Sight, hits and alarms all end in SetTarget, which stores the target and then raises
 * the change event. OnActivated makes a guard from the pool ready for another life.
 */
using System.Collections;
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Humanoid;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level.RebelBase;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Audio;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Creatures.Humanoids;

/// <summary>
/// An armed guard of a rebel base: its alert rises while it sees targets, it takes one it can see, shoots it, calls
/// comrades near it when hit, and at death leaves a backpack of loot.
/// </summary>
public sealed partial class EnemyHumanoid : Lifeforms.BasicLifeForm
{
    public const string AttackItemName = "simple_attack_item";
    public const string BackpackAsset = "enemy_bag_prefab";
    /// <summary>
    /// Alert gained per second while the finder has targets: from 0 it takes a little over 2.5
    /// seconds to pass TakeAbove.
    /// </summary>
    public const float AlertRise = 0.2f;
    /// <summary>
    /// Alert lost per second without targets: from 1 it takes about 26 seconds to fall below
    /// DropBelow.
    /// </summary>
    public const float AlertFall = 0.035f;
    public const float TakeAbove = 0.5f;
    /// <summary>
    /// The gap up to TakeAbove keeps a target from flickering: between 0.1 and 0.5 a held target
    /// stays, but no new sight check starts.
    /// </summary>
    public const float DropBelow = 0.1f;
    public const float ShotAlert = 0.2f;
    public const float MinShotFactor = 0.5f;
    public const float MaxShotFactor = 1.5f;
    /// <summary>
    /// Squared distance, so comrades within 10 units.
    /// </summary>
    public const float ComradeRadiusSqr = 100f;
    public const string ShootEvent = "StartShoot";
    public const string FireSound = "ak47_fire_loop";
    public const int FlashesPerShot = 3;
    public const float FlashSeconds = 0.067f;

    private static readonly object?[] NoArguments = [];

    private readonly GameContext _game = GameContext.Current;
    /// <summary>
    /// Next index into the finder's buffer during a sight check; -1 while none is running.
    /// </summary>
    private int _sightSlot = -1;
    private Vector3 _weaponLocalPosition;
    private Quaternion _weaponLocalRotation = Quaternion.Identity;

    /// <summary>The eye point of sight tests.</summary>
    [TemplateField]
    public SceneObject? RaycastPoint { get; set; }

    /// <summary>The "Chest" marker, where the dropped bag starts.</summary>
    [TemplateField]
    public SceneObject? Chest { get; set; }

    [TemplateField]
    public AudioSource? WeaponAudio { get; set; }

    [TemplateField]
    public HumanoidAppearanceController? AppearanceController { get; set; }

    [TemplateField]
    public SceneObject? Weapon { get; set; }

    /// <summary>The muzzle flash, shown briefly per shot.</summary>
    [TemplateField]
    public SceneObject? WeaponFireEffect { get; set; }

    [TemplateField]
    public ParticleEmitter? Tracer { get; set; }

    public Routine? ShotRoutine { get; private set; }

    public RebelBaseLocationLogicComponent? RebelBase { get; set; }

    public EnemyHumanoidBehaviour? Behaviour { get; private set; }

    public ItemBase? AttackItem { get; private set; }

    /// <summary>
    /// Seconds until the next sight check may start. It runs down only while the guard is alert,
    /// has no target and the finder has some; starting at 0, it lets the first check begin at once.
    /// </summary>
    public float SightCheckTimer { get; private set; }

    public ImTarget? CurrentTarget => Behaviour?.States.Target;

    protected override void OnInit()
    {
        Behaviour = new EnemyHumanoidBehaviour(this);
        AttackItem = _game.Catalogue.Items.GetItem(AttackItemName);
        if (Weapon != null)
        {
            // The pose is kept so that OnActivated can put the weapon back for the next life.
            _weaponLocalPosition = Weapon.Transform.LocalPosition;
            _weaponLocalRotation = Weapon.Transform.LocalRotation;
        }
        WeaponFireEffect?.SetActive(false);
        // Must come before the first Randomize, which draws nothing while the presets are empty.
        AppearanceController?.Setup();
    }

    protected override void OnTick(float dt)
    {
        // The alert goes first, so the behaviour already works with a target taken or dropped in
        // this tick.
        UpdateAlert(dt);
        Behaviour?.Tick(dt);
    }

    public void UpdateAlert(float dt)
    {
        if (Vitals == null || Behaviour == null) return;
        // A target given by ForceAlert is held whatever the finder reports: the alert neither
        // rises nor falls until that target is gone.
        if (Behaviour.States.AlertedByBase && CurrentTarget != null) return;
        var finder = TargetFinder;
        var sees = finder is { HasTargets: true };
        Vitals.AlertFactor += sees ? AlertRise * dt : -AlertFall * dt;
        if (Vitals.AlertFactor > TakeAbove)
        {
            if (CurrentTarget == null && sees)
            {
                SightCheckTimer -= dt;
                // The check tries its first slot in the frame it starts.
                if (SightCheckTimer <= 0f)
                {
                    // At most one check starts per second, however many targets it has to go
                    // through.
                    SightCheckTimer = 1f;
                    _sightSlot = 0;
                }
            }
        }
        else if (Vitals.AlertFactor < DropBelow && CurrentTarget != null)
        {
            SetTarget(null);
        }
        StepSightCheck();
    }

    /// <summary>One line of sight a frame: the found targets in order until one is seen.</summary>
    private void StepSightCheck()
    {
        var finder = TargetFinder;
        if (_sightSlot < 0 || finder == null) return;
        // The count is read anew each frame, so a list that has shrunk simply ends the check.
        if (_sightSlot >= finder.FoundCount)
        {
            _sightSlot = -1;
            return;
        }
        // The slot moves on before the test, so a hidden candidate leaves the next one for the
        // next frame.
        var candidate = finder.TargetsBuffer[_sightSlot++];
        if (!CanSee(candidate)) return;
        _sightSlot = -1;
        SetTarget(candidate);
    }

    /// <summary>
    /// Null drops the target. The state is written before the event, so whoever handles it reads
    /// the new target.
    /// </summary>
    public void SetTarget(ImTarget? target)
    {
        if (Behaviour == null) return;
        Behaviour.States.Target = target;
        Behaviour.OnEvent(CreatureEvents.CurrentTargetChanged, NoArguments);
    }

    /// <summary>
    /// Raises the alert to 1 along with the target; otherwise a calm guard, below DropBelow, would
    /// lose it again at the next update.
    /// </summary>
    public void AlertIfNoTarget(ImTarget target)
    {
        if (CurrentTarget != null) return;
        if (Vitals != null) Vitals.AlertFactor = 1f;
        SetTarget(target);
    }

    /// <summary>
    /// Unlike AlertIfNoTarget, replaces a target already held. The flag is set before SetTarget so
    /// that it is in place when the change event is raised.
    /// </summary>
    public void ForceAlert(ImTarget target)
    {
        if (Behaviour == null) return;
        Behaviour.States.AlertedByBase = true;
        if (Vitals != null) Vitals.AlertFactor = 1f;
        SetTarget(target);
    }

    protected override void OnHit(HitMessage message)
    {
        // TakeHit has already taken the damage and turns away hits on the dead, so being dead here
        // means this very hit killed.
        if (!IsLifeFormAlive)
        {
            Behaviour?.OnEvent(CreatureEvents.OnDead, NoArguments);
            return;
        }
        if (Vitals != null) Vitals.AlertFactor = 1f;
        // Comrades are called only by the hit that gives the guard its target; later hits while it
        // holds one just refresh the alert.
        if (CurrentTarget != null || message.Source == null) return;
        SetTarget(message.Source);
        RebelBase?.AlertNearbyEnemies(this, message.Source, ComradeRadiusSqr);
    }

    /// <summary>
    /// MoveFinished is set for a failed move too; MoveFailed tells the two apart.
    /// </summary>
    protected override void OnTargetReached(bool failed)
    {
        if (Behaviour == null) return;
        Behaviour.States.MoveFailed = failed;
        Behaviour.States.MoveFinished = true;
    }

    protected override void OnActivated()
    {
        AppearanceController?.Randomize();
        if (Weapon != null) Weapon.Transform.SetLocalPositionAndRotation(_weaponLocalPosition, _weaponLocalRotation);
        Vitals?.Reset();
        // Has to run while the states still name the old waypoint, or that place would stay busy
        // with nobody there.
        ReserveWaypoint(null);
        Behaviour?.ResetForReuse();
    }

    /// <summary>
    /// The body must not go limp into the pool, as the next life starts from it.
    /// </summary>
    protected override void OnPushed() => SetRagdoll(false);

    /// <summary>The shooting clip's "StartShoot": the muzzle flashes, the tracer and the fire sound.</summary>
    public override void OnAnimationEvent(string name)
    {
        if (name != ShootEvent) return;
        // A new shot cuts off the flashes of the last one, so two routines never switch the same
        // object. A full run lasts 3 × 2 × 0.067, about 0.4 seconds.
        if (ShotRoutine != null) StopRoutine(ShotRoutine);
        ShotRoutine = WeaponFireEffect == null ? null : StartRoutine(Flashes(WeaponFireEffect));
        Tracer?.Play();
        if (WeaponAudio == null) return;
        WeaponAudio.Stop();
        _game.SoundIfAny?.PlayOnSource(FireSound, WeaponAudio, loop: false);
    }

    /// <summary>Three flashes, each turned at random about the muzzle's axis.</summary>
    private static IEnumerator Flashes(SceneObject flash)
    {
        for (var i = 0; i < FlashesPerShot; i++)
        {
            // The turn adds to the rotation left by the flash before.
            flash.Transform.LocalRotation *= Angles.Euler(0, 0, GameRandom.Range(0f, 180f));
            flash.SetActive(true);
            yield return new WaitForSeconds(FlashSeconds);
            flash.SetActive(false);
            yield return new WaitForSeconds(FlashSeconds);
        }
    }

    protected override void OnKill()
    {
        if (!IsLifeFormAlive) return;
        // Health goes to 0 before the event, so the behaviour already finds the guard dead. No hit
        // is involved, so no kill is credited to the player.
        SetHealth(0f);
        Behaviour?.OnEvent(CreatureEvents.OnDead, NoArguments);
    }

    /// <summary>
    /// Walks on the base's ground instead of a spawn zone's; a null base is passed on, where the
    /// inherited method would skip the call.
    /// </summary>
    public override void ApplyNavArea() => SetNavArea(RebelBase, SpawnZoneArea);

    public override BehaviourTree? GetBehaviourTree() => Behaviour?.Tree;

    /// <summary>Frees the waypoint held before and holds the new one.</summary>
    public void ReserveWaypoint(NavigationWaypoint? waypoint)
    {
        var states = Behaviour?.States;
        if (states == null) return;
        // Freeing comes before holding, so reserving the waypoint already held leaves it busy.
        if (states.Waypoint != null) states.Waypoint.IsBusy = false;
        states.Waypoint = waypoint;
        if (waypoint != null) waypoint.IsBusy = true;
    }

    public void EnableRagdoll() => SetRagdoll(true);

    public void DisableRagdoll() => SetRagdoll(false);

    /// <summary>In reach and with nothing solid between the eye and the target's aim point.</summary>
    public bool CanSee(ImTarget? target)
    {
        if (target == null || Template == null) return false;
        var eye = (RaycastPoint?.Transform ?? GetTransform()).Position;
        var aim = target.Transform.Position + Vector3.UnitY * target.VerticalOffset;
        var distance = Vector3.Distance(eye, aim);
        if (distance > Template.AttackDistance) return false;
        var physics = PhysicsWorld.Install(Engine);
        // The ray ends at the aim point, so things behind the target don't count, and meeting
        // nothing means a clear view.
        if (!physics.Raycast(eye, aim - eye, out var hit, distance, GameLayers.AllButIgnoreRaycast, QueryTriggerInteraction.Ignore)) return true;
        // The target's own body is what the shot is meant to meet.
        var root = target.Transform.Root;
        return hit.Collider != null && hit.Collider.Transform.IsChildOf(root);
    }

    /// <summary>One shot at the current target, its strength drawn around the template's attack points.</summary>
    public void Shoot()
    {
        var target = CurrentTarget;
        if (target?.Hitable == null || AttackItem == null || Template == null) return;
        // With 2 attack points and a draw of 1.5 the coefficient is 3; the victim's own Hit
        // decides what that does. Sight and reach are not tested here, so that is up to the
        // caller.
        var coefficient = Template.PointsAttack * GameRandom.Range(MinShotFactor, MaxShotFactor);
        target.Hitable.Hit(HitMessage.CreateWithCoefficient(Target, AttackItem, coefficient));
        // Each shot makes up for almost 6 seconds of falling alert.
        if (Vitals != null) Vitals.AlertFactor += ShotAlert;
    }

    /// <summary>The loot bag at the chest, filled with the template's drops that came up.</summary>
    public HumanoidBackpackController? DropBackpack()
    {
        var bag = AssetResourcesManager.Instantiate(BackpackAsset, null, false);
        var controller = bag?.GetComponent<HumanoidBackpackController>();
        if (bag == null || controller == null)
        {
            // A bag without its controller could not be opened, so it is removed and the caller
            // gets null.
            bag?.Destroy();
            return null;
        }
        bag.Transform.SetPositionAndRotation((Chest?.Transform ?? GetTransform()).Position, Quaternion.Identity);
        // Init replaces the inventory, so it has to come before Fill.
        controller.Init();
        controller.Fill(RollDrops());
        return controller;
    }
}
