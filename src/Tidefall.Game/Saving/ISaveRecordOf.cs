using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Saving;

/// <summary>A save record that reads itself through its declared keys, so a record holding it can declare it as one key.</summary>
public interface ISaveRecord<TSelf> : ISaveRecord
    where TSelf : ISaveRecord<TSelf>
{
    /// <summary>Reads the record; <paramref name="at"/> names the file and the key path in its messages.</summary>
    static abstract TSelf FromJson(JsonNode node, SaveReading? at);
}
