namespace Tidefall.Game.Core.Json;

/// <summary>The seven kinds of <see cref="JsonNode"/>, numbered as saves and tools expect.</summary>
public enum JsonNodeKind
{
    Null = 0,
    String = 1,
    Number = 2,
    Object = 3,
    Array = 4,
    Bool = 5,

    /// <summary>Text that is already printed JSON, written out as it is.</summary>
    Baked = 6,
}
