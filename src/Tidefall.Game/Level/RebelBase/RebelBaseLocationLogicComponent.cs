/*
 * Mans a rebel camp while its location is active and empties it when the location is switched off.
 * Init groups the waypoints and collects the enemy templates that spawning draws on; Restore then
 * subscribes to the location's events and links the alarm horn. Data.IsActivated guards spawning,
 * despawning and Update, which all work on LivingEnemies. The horn calls RaiseAlarm and
 * ClearAlarm, and the base sends it a stop event when the camp empties.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.Level.Zones;
using Tidefall.Game.Player.Equipment;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.RebelBase;

/// <summary>
/// A camp of armed enemies: manned from the pool while its location is active, emptied into it when not, with the
/// alarm that turns every guard on the player and calls reinforcements while fewer than three are left.
/// </summary>
public sealed class RebelBaseLocationLogicComponent : EntityLogicComponent, IEntityUpdatable, INavBoundsProvider
{
    public const string SpawnPoint = "SpawnPoint";
    public const string ReinforcementPoint = "ReinforcementPoint";
    public const string AlertSpeakerPoint = "AlertSpeakerPoint";
    public const string CampfirePoint = "CampfirePoint";
    public const int ReinforceBelow = 3;

    /// <summary>
    /// Repeats act as weights, since templates are drawn by index: if every kind has a template, a
    /// raider comes up three times in six.
    /// </summary>
    private static readonly BasicLifeFormType[] EnemyKinds =
    [
        BasicLifeFormType.HumanoidEnemy1, BasicLifeFormType.HumanoidEnemy2, BasicLifeFormType.HumanoidEnemy3,
        BasicLifeFormType.HumanoidRaider, BasicLifeFormType.HumanoidRaider, BasicLifeFormType.HumanoidRaider,
    ];

    private readonly GameContext _game = GameContext.Current;
    private readonly Dictionary<string, List<NavigationWaypoint>> _waypoints = new(StringComparer.Ordinal);
    private readonly List<LifeFormTemplate> _templates = [];

    [TemplateField]
    public SceneObject? CharactersSpawnRoot { get; set; }

    [TemplateField]
    public RebelBaseCampfire? Campfire { get; set; }

    /// <summary>The unique id of the camp's alarm horn entity.</summary>
    [TemplateField]
    public string AlertSpeakerId { get; set; } = "";

    [TemplateField]
    public SceneObject? NavigationPointsRoot { get; set; }

    [TemplateField]
    public NavMeshSurface? NavigationSurface { get; set; }

    public AlertSpeakerLogicComponent? AlertSpeaker { get; private set; }

    public RebelBaseLocationDataComponent? Data { get; private set; }

    /// <summary>
    /// Data.LivingCount must follow each change of this list, because a save made while the base is
    /// active stores that count as the units left.
    /// </summary>
    public List<EnemyHumanoid> LivingEnemies { get; } = [];

    public bool IsAlarmRaised { get; private set; }

    protected override void Init()
    {
        Data = Entity?.GetDataComponent<RebelBaseLocationDataComponent>();
        // Without a separate root the camp's own object is searched, and inactive points count
        // too.
        foreach (var point in (NavigationPointsRoot ?? SceneObject).GetComponentsInChildren<NavigationWaypoint>(includeInactive: true))
        {
            if (!_waypoints.TryGetValue(point.Type, out var group)) _waypoints[point.Type] = group = [];
            group.Add(point);
        }
        var table = FactoryManager.GetLifeFormTypeTable();
        foreach (var kind in EnemyKinds)
        {
            // A kind without a template is left out, which raises the odds of the others.
            if (table.GetTemplate(kind) is { } template) _templates.Add(template);
        }
    }

    protected override void Restore()
    {
        Entity?.AddUpdatable(this);
        Subscribe(LocationMainLogicComponent.LOCATION_ACTIVATED_EVENT_NAME, _ => SpawnEnemies());
        Subscribe(LocationMainLogicComponent.LOCATION_DEACTIVATED_EVENT_NAME, _ => DespawnEnemies());
        // The horn is an entity of its own, so it is looked up by id and must already be in the
        // level's registry at this point.
        var speaker = _game.LevelIfAny?.LevelEntityRegistry?.FindAll(e => e.UniqueId == AlertSpeakerId).FirstOrDefault();
        AlertSpeaker = speaker?.GetLogicComponentByInterface<AlertSpeakerLogicComponent>();
        if (AlertSpeaker == null) Log.Warning($"{Entity?.UniqueId}: no alert speaker '{AlertSpeakerId}'; the camp cannot sound its alarm.");
        else AlertSpeaker.Receiver = this;
    }

    /// <summary>The group's waypoints (only the free ones when asked); false for a missing group or an empty answer.</summary>
    public bool TryGetWaypoints(string group, out List<NavigationWaypoint> points, bool onlyFree)
    {
        // The list is new on each call, so a caller may remove points from it, as
        // CallReinforcements does, without touching the group.
        points = [];
        if (!_waypoints.TryGetValue(group, out var all)) return false;
        foreach (var point in all)
        {
            if (!onlyFree || !point.IsBusy) points.Add(point);
        }
        return points.Count > 0;
    }

    public ZoneTrigger? GetLocationTrigger() => Entity?.GetLogicComponentByInterface<LocationMainLogicComponent>()?.Trigger;

    public NavBounds GetBounds() => NavigationSurface?.Bounds ?? new NavBounds(Transform.Position, System.Numerics.Vector3.Zero);

    public void SpawnEnemies()
    {
        // A repeated activation must not man the camp twice.
        if (Data == null || Data.IsActivated) return;
        for (var i = 0; i < Data.AvailableUnitsCount; i++)
        {
            // Asked anew each round, because SpawnEnemyAt reserves the point it uses; a round that
            // finds no free point spawns nobody.
            if (!TryGetWaypoints(SpawnPoint, out var free, onlyFree: true)) continue;
            if (SpawnEnemyAt(free[GameRandom.Range(0, free.Count)]) is { } enemy) AddLiving(enemy);
        }
        Campfire?.SetBurning(true);
        // From here on Update ticks the guards, and a save takes the living count instead of the
        // stored number.
        Data.IsActivated = true;
    }

    /// <summary>
    /// Gives back an enemy placed and tied to this base but not yet counted: the caller must pass
    /// it to AddLiving, or it is never ticked or despawned by the base. Null means no template or
    /// no usable prefab.
    /// </summary>
    public EnemyHumanoid? SpawnEnemyAt(NavigationWaypoint point)
    {
        if (_templates.Count == 0) return null;
        var template = _templates[GameRandom.Range(0, _templates.Count)];
        var enemy = GetOrCreateEnemy(template);
        if (enemy == null) return null;
        enemy.GetTransform().SetParent(CharactersSpawnRoot?.Transform, keepWorldPose: true);
        enemy.RebelBase = this;
        enemy.PlaceAt(point.GetTransform().Position);
        enemy.ReserveWaypoint(point);
        return enemy;
    }

    /// <summary>
    /// Prefers a pooled enemy of the same name and builds one from the prefab only when the pool
    /// has none to give.
    /// </summary>
    private EnemyHumanoid? GetOrCreateEnemy(LifeFormTemplate template)
    {
        if (template.LifeFormName is { } name && _game.LevelIfAny?.ObjectPoolController?.Pop(name) is EnemyHumanoid pooled) return pooled;
        var made = template.LifeFormPrefab == null ? null : AssetResourcesManager.Instantiate(template.LifeFormPrefab, null, false);
        var enemy = made?.GetComponent<EnemyHumanoid>();
        if (enemy == null)
        {
            Log.Error($"{template.LifeFormPrefab}: no {nameof(EnemyHumanoid)}; {template.LifeFormName} cannot guard a camp.");
            // Without this the unusable instance would stay behind in the scene.
            made?.Destroy();
            return null;
        }
        enemy.Init(template);
        // A new instance did not come through Pop, so it gets the call here, after Init.
        enemy.OnPopFromPool();
        return enemy;
    }

    private void AddLiving(EnemyHumanoid enemy)
    {
        LivingEnemies.Add(enemy);
        if (Data != null) Data.LivingCount = LivingEnemies.Count;
    }

    public void DespawnEnemies()
    {
        if (Data == null || !Data.IsActivated) return;
        foreach (var enemy in LivingEnemies) Push(enemy);
        // The survivors are the strength of the next activation: with five spawned and two killed,
        // three come back. The count must be taken before the list is cleared.
        Data.AvailableUnitsCount = LivingEnemies.Count;
        LivingEnemies.Clear();
        Data.LivingCount = 0;
        IsAlarmRaised = false;
        // The horn answers with ClearAlarm and silences its view; the flag is lowered above as
        // well, because a camp without a horn gets no such answer.
        AlertSpeaker?.DispatchEvent(AlertSpeakerLogicComponent.ForceStopEvent, null);
        Campfire?.SetBurning(false);
        Data.IsActivated = false;
    }

    private void Push(EnemyHumanoid enemy)
    {
        // The name is the pool's key, so an enemy without one is not pooled.
        if (enemy.Template?.LifeFormName is { } name) _game.LevelIfAny?.ObjectPoolController?.Push(name, enemy, reparent: false);
    }

    /// <summary>A dead enemy is done: back to the pool and off the living list.</summary>
    public void ReleaseEnemy(EnemyHumanoid enemy)
    {
        Push(enemy);
        LivingEnemies.Remove(enemy);
        // AvailableUnitsCount stays as it was; the loss reaches it through the living count at the
        // next save or despawn.
        if (Data != null) Data.LivingCount = LivingEnemies.Count;
    }

    /// <summary>
    /// The radius comes squared, which spares a root for each guard: a reach of 10 is passed as
    /// 100.
    /// </summary>
    public void AlertNearbyEnemies(EnemyHumanoid caller, ImTarget target, float radiusSqr)
    {
        var from = caller.GetTransform().Position;
        foreach (var enemy in LivingEnemies)
        {
            if (enemy != caller && System.Numerics.Vector3.DistanceSquared(enemy.GetTransform().Position, from) <= radiusSqr) enemy.AlertIfNoTarget(target);
        }
    }

    public void RaiseAlarm()
    {
        IsAlarmRaised = true;
        if (PlayerTarget() is { } player)
        {
            // Loops over a copy, so a guard that leaves or joins the list during its alert cannot
            // break the loop.
            foreach (var enemy in LivingEnemies.ToArray()) enemy.ForceAlert(player);
        }
        if (LivingEnemies.Count < ReinforceBelow) CallReinforcements();
    }

    public void ClearAlarm() => IsAlarmRaised = false;

    public void CallReinforcements()
    {
        // The upper bound is exclusive, as in the index draws, so two or three are called.
        var count = GameRandom.Range(2, 4);
        if (!TryGetWaypoints(ReinforcementPoint, out var free, onlyFree: true)) return;
        var player = PlayerTarget();
        for (var i = 0; i < count && free.Count > 0; i++)
        {
            var point = free[GameRandom.Range(0, free.Count)];
            // Taken off the list so that two newcomers never draw the same point; a failed spawn
            // uses up its point and its round too.
            free.Remove(point);
            var enemy = SpawnEnemyAt(point);
            if (enemy == null) continue;
            if (player != null) enemy.ForceAlert(player);
            AddLiving(enemy);
        }
    }

    /// <summary>
    /// Null without a level, a player view or an equipment view on it; an alarm then still calls
    /// reinforcements but hands out no target.
    /// </summary>
    private ImTarget? PlayerTarget() => (_game.LevelIfAny?.PlayerView?.Component as IEquipmentPlayerView)?.GetOwnTarget();

    public void Update(float dt)
    {
        if (Data is not { IsActivated: true }) return;
        // Checked on each update, so an alarm left on keeps refilling the camp: two guards left
        // plus three called make five.
        if (IsAlarmRaised && LivingEnemies.Count < ReinforceBelow) CallReinforcements();
        // Runs from the end because a tick may release its own enemy: removing index 2 leaves 0
        // and 1 in place.
        for (var i = LivingEnemies.Count - 1; i >= 0; i--)
        {
            // One tick may remove several guards: if the list drops from five to two at index 4,
            // indexes 3 and 2 are skipped.
            if (i < LivingEnemies.Count) LivingEnemies[i].Tick(dt);
        }
    }
}
