using System.Globalization;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;
using Tidefall.Game.World.Time;

namespace Tidefall.Game.Level.RebelBase;

/// <summary>When a rebel base last fielded its enemies and how many it can still field.</summary>
public sealed class RebelBaseSaveModel() : SaveModelComponent<RebelBaseSaveModel>(Shape)
{
    public const string Type = "rebel_base_save_model";
    public const string LastSpawnTimeKey = "last_spawn_time";
    public const string AvailableUnitsCountKey = "available_units_count";

    private static readonly SaveRecordShape<RebelBaseSaveModel> Shape = new SaveRecordShape<RebelBaseSaveModel>()
        .Text(LastSpawnTimeKey, static r => r.LastSpawnTime.ToString("o", CultureInfo.InvariantCulture), static (r, v) => r.LastSpawnTime = ParseTime(v))
        .Whole(AvailableUnitsCountKey, static r => r.AvailableUnitsCount, static (r, v) => r.AvailableUnitsCount = v, 0);

    public DateTime LastSpawnTime { get; set; } = GameTimeController.GetUtcNow();

    public int AvailableUnitsCount { get; set; }

    public override string TypeName() => Type;

    /// <summary>The round-trip form, else the host's own form of older saves; now when it is missing or unreadable.</summary>
    public static DateTime ParseTime(string? text)
    {
        if (string.IsNullOrEmpty(text)) return GameTimeController.GetUtcNow();
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)) return time;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time) ? time : GameTimeController.GetUtcNow();
    }
}
