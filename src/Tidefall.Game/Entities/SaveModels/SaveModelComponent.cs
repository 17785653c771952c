using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>One typed part of an entity's save record, stored as {"type": <see cref="TypeName"/>, "body": ...}.</summary>
public abstract class SaveModelComponent
{
    /// <summary>The name the factory knows this component by.</summary>
    public abstract string TypeName();

    /// <summary>Reads the body; <paramref name="at"/> names the file and the key path in its messages.</summary>
    public abstract void Read(JsonNode body, SaveReading? at = null);

    public abstract JsonNode Write();
}
