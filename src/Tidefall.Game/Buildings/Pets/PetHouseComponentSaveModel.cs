using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Pets;

/// <summary>The pet house's part of its entity's save: the dog's record once the house has been saved.</summary>
public sealed class PetHouseComponentSaveModel() : SaveModelComponent<PetHouseComponentSaveModel>(Shape)
{
    public const string Type = "PetHouseComponentSaveModel";
    public const string PetKey = "pet_save_model";

    private static readonly SaveRecordShape<PetHouseComponentSaveModel> Shape = new SaveRecordShape<PetHouseComponentSaveModel>()
        .OptionalRecord(PetKey, static r => r.PetSaveModel, static (r, v) => r.PetSaveModel = v);

    public PetSaveModel? PetSaveModel { get; set; }

    public override string TypeName() => Type;
}
