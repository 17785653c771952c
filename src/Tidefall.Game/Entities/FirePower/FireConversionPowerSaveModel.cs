using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Entities.FirePower;

/// <summary>The burning fuel unit of a fire station: its item, time left, full time and whether the fire is on.</summary>
public sealed class FireConversionPowerSaveModel : SaveModelComponent
{
    public const string Type = "FireConversionPowerComponentSaveModel";
    public const string CurrentItemNameKey = "current_item_name";
    public const string CurrentBurningTimeKey = "current_burning_time";
    public const string FullBurningTimeKey = "full_burning_time";
    public const string IsWorkingNowKey = "is_working_now";

    public string CurrentItemName { get; set; } = "";

    public float CurrentBurningTime { get; set; }

    public float FullBurningTime { get; set; }

    public bool IsWorkingNow { get; set; }

    public override string TypeName() => Type;

    protected override void ReadBody(JsonNode body)
    {
        CurrentItemName = body.GetString(CurrentItemNameKey, "") ?? "";
        CurrentBurningTime = body.GetFloat(CurrentBurningTimeKey, 0);
        FullBurningTime = body.GetFloat(FullBurningTimeKey, CurrentBurningTime);
        IsWorkingNow = body.GetBool(IsWorkingNowKey, false);
    }

    protected override JsonNode WriteBody()
    {
        var body = new JsonNode(JsonNodeKind.Object);
        body.AddField(CurrentItemNameKey, CurrentItemName);
        body.AddField(CurrentBurningTimeKey, CurrentBurningTime);
        body.AddField(FullBurningTimeKey, FullBurningTime);
        body.AddField(IsWorkingNowKey, IsWorkingNow);
        return body;
    }
}
