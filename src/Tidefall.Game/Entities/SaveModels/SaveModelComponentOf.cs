using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>A component record whose body is read and written through the keys <paramref name="shape"/> declares.</summary>
public abstract class SaveModelComponent<TSelf>(SaveRecordShape<TSelf> shape) : SaveModelComponent
    where TSelf : SaveModelComponent<TSelf>
{
    public override void Read(JsonNode body, SaveReading? at = null) => shape.Read((TSelf)this, body, at);

    public override JsonNode Write() => shape.Write((TSelf)this);
}
