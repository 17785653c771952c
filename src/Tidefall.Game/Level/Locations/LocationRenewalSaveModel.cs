/*
 * Stores a location's last renewal time in the entity saves as a single field, described by one
 * shape that the records share.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Level.Locations;

/// <summary>When a location last renewed.</summary>
public sealed class LocationRenewalSaveModel() : SaveModelComponent<LocationRenewalSaveModel>(Shape)
{
    /// <summary>
    /// LevelRegistration registers the factory under the same text as a literal, so the two must
    /// change together.
    /// </summary>
    public const string Type = "LocationRenewalDataComponentSaveModel";
    public const string RenewalTimeKey = "renewal_time_binary";

    private static readonly SaveRecordShape<LocationRenewalSaveModel> Shape = new SaveRecordShape<LocationRenewalSaveModel>()
        .Time(RenewalTimeKey, static r => r.RenewalTime, static (r, v) => r.RenewalTime = v, StoredTime.Read);

    public DateTime RenewalTime { get; set; } = DateTime.MinValue;

    public override string TypeName() => Type;
}
