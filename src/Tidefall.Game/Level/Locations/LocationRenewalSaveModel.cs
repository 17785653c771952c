using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Level.Locations;

/// <summary>When a location last renewed.</summary>
public sealed class LocationRenewalSaveModel : SaveModelComponent
{
    public const string Type = "LocationRenewalDataComponentSaveModel";
    public const string RenewalTimeKey = "renewal_time_binary";

    public DateTime RenewalTime { get; set; } = DateTime.MinValue;

    public override string TypeName() => Type;

    protected override void ReadBody(JsonNode body) => RenewalTime = StoredTime.Read(body, RenewalTimeKey);

    protected override JsonNode WriteBody()
    {
        var body = new JsonNode(JsonNodeKind.Object);
        body.AddField(RenewalTimeKey, RenewalTime.ToBinary());
        return body;
    }
}
