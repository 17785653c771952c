using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The two ids every connectable part saves: its own and the one of the hub it is meant to attach to.</summary>
public abstract class PowerPartSaveModel<TSelf>(SaveRecordShape<TSelf> shape) : SaveModelComponent<TSelf>(shape)
    where TSelf : PowerPartSaveModel<TSelf>
{
    public const string IdKey = "id";
    public const string HubIdKey = "hub_id";

    public string Id { get; set; } = "";

    public string HubId { get; set; } = "";

    protected static SaveRecordShape<TSelf> PartShape() => new SaveRecordShape<TSelf>()
        .Text(IdKey, static r => r.Id, static (r, v) => r.Id = v)
        .Text(HubIdKey, static r => r.HubId, static (r, v) => r.HubId = v);
}
