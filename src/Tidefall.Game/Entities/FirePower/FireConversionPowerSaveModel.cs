using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.FirePower;

/// <summary>The burning fuel unit of a fire station: its item, time left, full time and whether the fire is on.</summary>
public sealed class FireConversionPowerSaveModel() : SaveModelComponent<FireConversionPowerSaveModel>(Shape)
{
    public const string Type = "FireConversionPowerComponentSaveModel";
    public const string CurrentItemNameKey = "current_item_name";
    public const string CurrentBurningTimeKey = "current_burning_time";
    public const string FullBurningTimeKey = "full_burning_time";
    public const string IsWorkingNowKey = "is_working_now";

    private static readonly SaveRecordShape<FireConversionPowerSaveModel> Shape = new SaveRecordShape<FireConversionPowerSaveModel>()
        .Text(CurrentItemNameKey, static r => r.CurrentItemName, static (r, v) => r.CurrentItemName = v)
        // A record without the full time takes the time left as the full time.
        .Number(CurrentBurningTimeKey, static r => r.CurrentBurningTime, static (r, v) => r.CurrentBurningTime = r.FullBurningTime = v)
        .Number(FullBurningTimeKey, static r => r.FullBurningTime, static (r, v) => r.FullBurningTime = v)
        .Flag(IsWorkingNowKey, static r => r.IsWorkingNow, static (r, v) => r.IsWorkingNow = v);

    public string CurrentItemName { get; set; } = "";

    public float CurrentBurningTime { get; set; }

    public float FullBurningTime { get; set; }

    public bool IsWorkingNow { get; set; }

    public override string TypeName() => Type;
}
