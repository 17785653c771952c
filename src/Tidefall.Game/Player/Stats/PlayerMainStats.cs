using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Water;

namespace Tidefall.Game.Player.Stats;

/// <summary>
/// The five survival stats and the dead flag. They drain every tick, hurt the player when hunger, thirst or oxygen
/// run out, and raise "on_player_death" on the owner's events once when health reaches 0.
/// </summary>
public sealed class PlayerMainStats : IEventBusListener, IDisposable
{
    public const string MainStatsKey = "main_stats";

    // Oxygen has fixed rates of its own; its "change_speed" is not used.
    private const float OxygenLossPerSecond = 4f;
    private const float OxygenGainPerSecond = 8f;
    private const float OxygenFull = 100f;

    // Shares of maximum health lost per minute while each need is exhausted.
    private const float StarvingHealthPerMinute = 0.025f;
    private const float ThirstHealthPerMinute = 0.02f;
    private const float SuffocationHealthPerMinute = 4f;

    private readonly ModelViewEventSource _ownerEvents;
    private readonly float _energyRecoverySpeed;

    /// <summary>The stats of the configuration's "main_stats"; a death is told to the owner's events.</summary>
    public PlayerMainStats(GlobalPlayerEntity owner)
        : this(owner.Events, ReadConfiguredStats(), GameContext.Current.Catalogue.PlayerInitialData?.EnergyRecoverySpeed ?? 0f)
    {
    }

    internal PlayerMainStats(ModelViewEventSource ownerEvents, JsonNode mainStats, float energyRecoverySpeed)
    {
        _ownerEvents = ownerEvents;
        _energyRecoverySpeed = energyRecoverySpeed;
        Health = new PlayerStat("Health", mainStats);
        Hunger = new PlayerStat("Hunger", mainStats);
        Thirst = new PlayerStat("Thirst", mainStats);
        Energy = new PlayerStat("Energy", mainStats);
        O2Level = new PlayerStat("O2Level", mainStats);
        EventBusController.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
    }

    public bool IsDead { get; private set; }

    public PlayerStat Health { get; }

    public PlayerStat Hunger { get; }

    public PlayerStat Thirst { get; }

    public PlayerStat Energy { get; }

    /// <summary>The oxygen; it is never saved and starts at its default with every new set of stats.</summary>
    public PlayerStat O2Level { get; }

    public bool IsUnderWater { get; private set; }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate) return;
        IsUnderWater = message.Payload is PlayerInWaterState.UnderWater;
    }

    public void Tick(float dt)
    {
        Energy.Add(-Energy.ChangeSpeed * dt);
        Hunger.Add(-Hunger.ChangeSpeed * dt);
        Thirst.Add(-Thirst.ChangeSpeed * dt);
        TickOxygen(dt);
        if (Hunger.Value <= 0) Health.Add(Health.MaxValue * dt * -StarvingHealthPerMinute / 60f);
        if (Thirst.Value <= 0) Health.Add(Health.MaxValue * dt * -ThirstHealthPerMinute / 60f);
        if (O2Level.Value <= 0) Health.Add(Health.MaxValue * dt * -SuffocationHealthPerMinute / 60f);
        if (Health.Value <= 0 && !IsDead) Die();
    }

    /// <summary>False when already dead; otherwise takes the damage (a negative one heals) and returns true.</summary>
    public bool TakeDamage(float damage)
    {
        if (IsDead) return false;
        Health.Add(-damage);
        if (Health.Value > 0) return true;
        Health.Value = 0;
        Health.UpdateState();
        Die();
        return true;
    }

    /// <summary>Adds the item's consume effects; eating never kills by itself, the death check is the tick's.</summary>
    public void ApplyFood(ItemBase item)
    {
        var effects = item.ConsumeEffectsProperties;
        if (effects == null) return;
        Hunger.Add(effects.Hunger);
        Thirst.Add(effects.Thirst);
        Health.Add(effects.Health);
        Energy.Add(effects.Energy);
    }

    /// <summary>The saved values; no record (a save without one) keeps every stat at its default and alive.</summary>
    public void Load(PlayerStatsSaveModel? record)
    {
        if (record == null) return;
        Set(Health, record.Health);
        Set(Hunger, record.Hunger);
        Set(Thirst, record.Thirst);
        Set(Energy, record.Energy);
        IsDead = record.IsDead;
    }

    public PlayerStatsSaveModel GetSaveModel() => new()
    {
        Health = Health.Value,
        Hunger = Hunger.Value,
        Thirst = Thirst.Value,
        Energy = Energy.Value,
        IsDead = IsDead,
    };

    public void RecoverOffline(TimeSpan span)
    {
        Energy.Value += _energyRecoverySpeed * (float)span.TotalSeconds;
        Energy.UpdateState();
    }

    /// <summary>Alive again with full hunger, thirst, health and oxygen; energy stays as it was.</summary>
    public void Revive()
    {
        IsDead = false;
        Set(Hunger, Hunger.MaxValue);
        Set(Thirst, Thirst.MaxValue);
        Set(Health, Health.MaxValue);
        Set(O2Level, O2Level.MaxValue);
    }

    public void Dispose() => EventBusController.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);

    private static JsonNode ReadConfiguredStats() =>
        JsonNode.Parse(GameContext.Current.Catalogue.Registry.GetFileText(ReferencesNames.PlayerStats)).GetObject(MainStatsKey);

    private static void Set(PlayerStat stat, float value)
    {
        stat.Value = value;
        stat.UpdateState();
    }

    private void TickOxygen(float dt)
    {
        if (IsUnderWater)
        {
            if (O2Level.Value > 0) O2Level.Value -= OxygenLossPerSecond * dt;
            else O2Level.Value = 0;
        }
        else
        {
            if (O2Level.Value < OxygenFull) O2Level.Value += OxygenGainPerSecond * dt;
            else O2Level.Value = OxygenFull;
        }
        O2Level.UpdateState();
    }

    private void Die()
    {
        IsDead = true;
        _ownerEvents.Notify(GlobalPlayerEntity.OnPlayerDeathEvent, null, null);
    }
}
