using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Saving;

/// <summary>A save record that writes itself through its declared keys.</summary>
public interface ISaveRecord
{
    /// <summary>The record's block, its keys in declaration order.</summary>
    JsonNode ToJson();
}
