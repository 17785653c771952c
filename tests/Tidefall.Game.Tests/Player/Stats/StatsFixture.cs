using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Tests.Player.Stats;

/// <summary>
/// Main stats from the fixture's "main_stats" (health 100, hunger and thirst 80 of 100, energy 90, oxygen 100),
/// with the deaths told to the owner's events counted.
/// </summary>
internal sealed class StatsFixture : IModelViewListener
{
    public const float EnergyRecoverySpeed = 0.005f;

    public StatsFixture()
    {
        Owner.AddListener(this);
        Stats = new PlayerMainStats(Owner, MainStats(), EnergyRecoverySpeed);
    }

    public ModelViewEventSource Owner { get; } = new();

    public PlayerMainStats Stats { get; }

    public int Deaths { get; private set; }

    public static JsonNode MainStats() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(DataFixture.FixtureFolder, "PlayerStats.json"))).GetObject(PlayerMainStats.MainStatsKey);

    /// <summary>Ticks <paramref name="seconds"/> in steps of <paramref name="dt"/>.</summary>
    public void Run(float seconds, float dt = 0.1f)
    {
        for (var t = 0; t < MathF.Round(seconds / dt); t++) Stats.Tick(dt);
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == GlobalPlayerEntity.OnPlayerDeathEvent) Deaths++;
    }
}
