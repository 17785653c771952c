using Tidefall.Game.Player.Saving;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Time;

namespace Tidefall.Game.Player.Stats;

/// <summary>
/// The player's stats sub-model: the survival stats, the damage protection and the loot allowance, ticked by the
/// world while the player is alive and caught up for the time away when a save is loaded.
/// </summary>
public sealed class PlayerStatsController : IDisposable
{
    public PlayerStatsController(GlobalPlayerEntity owner)
        : this(new PlayerMainStats(owner))
    {
    }

    internal PlayerStatsController(PlayerMainStats mainStats)
    {
        MainStats = mainStats;
        DamageProtection = new PlayerDamageProtection();
        LootAllowance = new PlayerLootAllowance();
    }

    public PlayerMainStats MainStats { get; }

    public PlayerDamageProtection DamageProtection { get; }

    public PlayerLootAllowance LootAllowance { get; }

    /// <summary>UTC at a load; the local time at a new game and whenever the save model is built.</summary>
    public DateTime LoadTime { get; set; }

    /// <summary>The real time between the loaded save's writing and its load, never negative.</summary>
    public TimeSpan OfflineSpan { get; private set; }

    public bool IsAlive => !MainStats.IsDead;

    public void Tick(float dt)
    {
        if (MainStats.IsDead) return;
        MainStats.Tick(dt);
        LootAllowance.Regenerate(dt);
    }

    public void TakeDamage(float damage) => MainStats.TakeDamage(DamageProtection.Apply(damage));

    /// <summary>The saved stats, then the time away: energy recovers and the loot allowance regenerates for it.</summary>
    public void Load(PlayerSaveModel record)
    {
        var now = GameTimeController.GetUtcNow();
        // A record read from a save holds UTC; one the bridge built in this session holds the local time.
        var logout = record.LogoutTime.Kind == DateTimeKind.Local ? record.LogoutTime.ToUniversalTime() : record.LogoutTime;
        OfflineSpan = logout < now ? now - logout : TimeSpan.Zero;
        LoadTime = now;
        MainStats.Load(record.PlayerStats);
        MainStats.RecoverOffline(OfflineSpan);
        DamageProtection.Reset();
        LootAllowance.Load(record);
        LootAllowance.Regenerate(OfflineSpan);
    }

    public void Dispose() => MainStats.Dispose();
}
