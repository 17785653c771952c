using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

/// <summary>
/// The record of a component type the factory knows whose class is not part of the game yet: its body is kept as
/// read and written back unchanged, so such saved state survives until its component arrives.
/// </summary>
public sealed class StoredSaveModelComponent(string typeName) : SaveModelComponent
{
    private JsonNode _body = new(JsonNodeKind.Object);

    public override string TypeName() => typeName;

    public override void Read(JsonNode body) => _body = body;

    public override JsonNode Write() => _body;
}
