using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>A save-model component that also carries a text id beside its own fields.</summary>
public abstract class IdSaveModelComponent<TSelf>(SaveRecordShape<TSelf> shape) : SaveModelComponent<TSelf>(shape)
    where TSelf : IdSaveModelComponent<TSelf>
{
    public const string IdKey = "Id";

    public string Id { get; set; } = "";

    /// <summary>Adds the id after the component's own keys, where it has always been written.</summary>
    protected static SaveRecordShape<TSelf> WithId(SaveRecordShape<TSelf> shape) => shape.Text(IdKey, static r => r.Id, static (r, v) => r.Id = v);
}
