using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>One typed part of an entity's save record, stored as {"type": <see cref="TypeName"/>, "body": ...}.</summary>
public abstract class SaveModelComponent
{
    public virtual void Read(JsonNode body) => ReadBody(body);

    public virtual JsonNode Write() => WriteBody();

    /// <summary>The name the factory knows this component by.</summary>
    public abstract string TypeName();

    protected virtual void ReadBody(JsonNode body)
    {
    }

    protected virtual JsonNode WriteBody() => new(JsonNodeKind.Object);
}
