using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>A save-model component that also carries a text id beside its own fields.</summary>
public abstract class IdSaveModelComponent : SaveModelComponent
{
    public const string IdKey = "Id";

    public string Id { get; set; } = "";

    public override void Read(JsonNode body)
    {
        Id = body.GetString(IdKey, "") ?? "";
        ReadBody(body);
    }

    public override JsonNode Write()
    {
        var body = WriteBody();
        body.AddField(IdKey, Id);
        return body;
    }
}
