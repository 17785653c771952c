using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Entities.Renewable;

/// <summary>The current renewable amounts by name, under the key "renewable_resosurces" as saves have always spelled it.</summary>
public sealed class RenewableSaveModel : SaveModelComponent
{
    public const string Type = "RenewableComponentSaveModel";
    public const string ResourcesKey = "renewable_resosurces";

    public Dictionary<string, float> Resources { get; set; } = new(StringComparer.Ordinal);

    public override string TypeName() => Type;

    protected override void ReadBody(JsonNode body) => Resources = body.GetFloatDictionary(ResourcesKey);

    protected override JsonNode WriteBody()
    {
        var body = new JsonNode(JsonNodeKind.Object);
        body.SetFloatDictionary(Resources, ResourcesKey);
        return body;
    }
}
