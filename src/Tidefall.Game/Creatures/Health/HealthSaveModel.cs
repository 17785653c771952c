using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Creatures.Health;

/// <summary>An entity's current health; the maximum always comes from its template.</summary>
public sealed class HealthSaveModel : SaveModelComponent
{
    public const string Type = "health_data_save_model";
    public const string CurrentHealthKey = "current_health";

    public float CurrentHealth { get; set; } = 1f;

    public override string TypeName() => Type;

    protected override void ReadBody(JsonNode body) => CurrentHealth = body.GetFloat(CurrentHealthKey, 1f);

    protected override JsonNode WriteBody()
    {
        var body = new JsonNode(JsonNodeKind.Object);
        body.AddField(CurrentHealthKey, CurrentHealth);
        return body;
    }
}
