using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Data;

/// <summary>A declared key that reads its value, or its default, from a block.</summary>
public sealed class DataKey<T>(string name, DataKeyKind kind, bool required, Func<JsonNode, string, T> read)
    : DataKey(name, kind, required)
{
    public T Read(JsonNode block) => read(block, Name);
}
