using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>
/// The record of a component type the factory knows whose class is not part of the game yet: its body is kept as
/// read and written back unchanged, so such saved state survives until its component arrives. Its keys are not
/// declared yet, so none is reported.
/// </summary>
public sealed class StoredSaveModelComponent(string typeName) : SaveModelComponent
{
    /// <summary>The body as read (an empty object for a new record).</summary>
    public JsonNode Body { get; private set; } = new(JsonNodeKind.Object);

    public override string TypeName() => typeName;

    public override void Read(JsonNode body, SaveReading? at = null) => Body = body;

    public override JsonNode Write() => Body;
}
