using System.Numerics;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Player.View;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.World.Ambience;

/// <summary>
/// Enemy groups sent at the player: each a creature slot without a zone, placed on the terrain 50 to 150 m ahead of
/// him, one try a tick, and let go once its creature is dead and its carcass left behind with its cluster.
/// </summary>
public sealed class EnvironmentEnemyManager : Component
{
    public const string RootName = "EnvironmentEnemyRoot";
    public const int MaxGroups = 3;
    public const int TriesPerGroup = 10;
    public const float MaxTurnDegrees = 30f;
    public const int MinDistance = 50;
    public const int MaxDistance = 150;

    /// <summary>A point found under the ground is lifted this far above it before the ray down.</summary>
    public const float LiftAboveTerrain = 10f;

    private readonly List<LifeFormSpawnPlacer> _groups = [];
    private readonly Queue<BasicLifeFormType> _pending = [];
    private PlayerViewController? _player;
    private int _tries;

    public SceneObject? Root { get; private set; }

    public IReadOnlyList<LifeFormSpawnPlacer> Groups => _groups;

    /// <summary>Groups asked for and not yet placed.</summary>
    public int PendingCount => _pending.Count;

    public void Init(PlayerViewController? player)
    {
        _player = player;
        Root = new SceneObject(Engine, RootName);
    }

    /// <summary><paramref name="count"/> groups of <paramref name="type"/>, when fewer than <see cref="MaxGroups"/> are out.</summary>
    public void RequestSpawn(BasicLifeFormType type, int count)
    {
        if (_groups.Count >= MaxGroups) return;
        for (var i = 0; i < count; i++) _pending.Enqueue(type);
    }

    /// <summary>Lets go of the groups whose slot is empty (dead, and no carcass left to loot), and gives the next group to place one try.</summary>
    public void Tick()
    {
        for (var i = _groups.Count - 1; i >= 0; i--)
        {
            if (!_groups[i].IsEmpty) continue;
            _groups[i].Release();
            _groups.RemoveAt(i);
        }
        if (!_pending.TryPeek(out var type)) return;
        if (TryFindPoint(out var point))
        {
            var placer = new LifeFormSpawnPlacer(Root?.Transform) { Position = point };
            placer.SetLifeFormType(type);
            if (placer.Template != null)
            {
                placer.UpdateCell();
                _groups.Add(placer);
            }
        }
        else if (++_tries < TriesPerGroup)
        {
            return;
        }
        _pending.Dequeue();
        _tries = 0;
    }

    /// <summary>Every group let go and the root gone, as the level unloads.</summary>
    public void Unload()
    {
        foreach (var group in _groups) group.Release();
        _groups.Clear();
        _pending.Clear();
        Root?.Destroy();
        Root = null;
    }

    /// <summary>Ahead of the player, turned up to 30 degrees either way, where a ray straight down first meets the terrain.</summary>
    private bool TryFindPoint(out Vector3 point)
    {
        point = default;
        if (_player == null) return false;
        var forward = Vector3.Transform(_player.Transform.Forward, Angles.Euler(0, GameRandom.Range(-MaxTurnDegrees, MaxTurnDegrees), 0));
        var candidate = _player.Transform.Position + forward * GameRandom.Range(MinDistance, MaxDistance);
        if (Terrain.ActiveIn(Engine) is { } terrain && candidate.Y < terrain.SampleHeight(candidate))
            candidate.Y = terrain.SampleHeight(candidate) + LiftAboveTerrain;
        if (candidate.Y <= 0f
            || !PhysicsWorld.Install(Engine).Raycast(candidate, -Vector3.UnitY, out var hit, candidate.Y, triggers: QueryTriggerInteraction.Ignore)
            || hit.Collider is not TerrainCollider)
            return false;
        point = hit.Point;
        return true;
    }
}
