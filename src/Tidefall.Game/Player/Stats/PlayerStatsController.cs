using Tidefall.Game.Core.Json;
using Tidefall.Game.Items;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Player.Stats;

/// <summary>
/// The player's survival stats: least form until the player stats land. The player is always alive; the offline
/// span is set by the save bridge, and the save record is carried through unchanged.
/// </summary>
public sealed class PlayerStatsController(GlobalPlayerEntity player)
{
    private JsonNode _record = new(JsonNodeKind.Object);

    public GlobalPlayerEntity Player { get; } = player;

    public bool IsAlive { get; set; } = true;

    /// <summary>Local time at which the game was started or loaded.</summary>
    public DateTime LoadTime { get; set; }

    /// <summary>Real time between the loaded save's logout and now.</summary>
    public TimeSpan OfflineSpan { get; set; }

    public void Tick(float dt)
    {
    }

    /// <summary>The effects of an eaten or drunk item; the least form has no stats to change.</summary>
    public void ApplyFood(ItemBase item)
    {
    }

    public void Load(JsonNode? record) => _record = record ?? new JsonNode(JsonNodeKind.Object);

    public JsonNode GetSaveModel() => _record;
}
