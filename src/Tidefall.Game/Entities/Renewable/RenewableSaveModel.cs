using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.Renewable;

/// <summary>The current renewable amounts by name, under the key "renewable_resosurces" as saves have always spelled it.</summary>
public sealed class RenewableSaveModel() : SaveModelComponent<RenewableSaveModel>(Shape)
{
    public const string Type = "RenewableComponentSaveModel";
    public const string ResourcesKey = "renewable_resosurces";

    private static readonly SaveRecordShape<RenewableSaveModel> Shape = new SaveRecordShape<RenewableSaveModel>()
        .NumberTable(ResourcesKey, static r => r.Resources, static (r, v) => r.Resources = v);

    public Dictionary<string, float> Resources { get; set; } = new(StringComparer.Ordinal);

    public override string TypeName() => Type;
}
