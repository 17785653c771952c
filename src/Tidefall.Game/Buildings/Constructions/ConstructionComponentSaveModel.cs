using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A construction part's id and where it sits on its parent. The item name and the health are carried through.</summary>
public sealed class ConstructionComponentSaveModel() : SaveModelComponent<ConstructionComponentSaveModel>(Shape), IConstructionLinkRecord
{
    public const string Type = "ConstructionComponentSaveModel";

    private static readonly SaveRecordShape<ConstructionComponentSaveModel> Shape = new SaveRecordShape<ConstructionComponentSaveModel>()
        .Text("BaseItemName", static r => r.BaseItemName, static (r, v) => r.BaseItemName = v, "")
        .Text("Id", static r => r.Id, static (r, v) => r.Id = v, "")
        .Text("ParentId", static r => r.ParentId, static (r, v) => r.ParentId = v, "")
        .Whole("ParentPlacerId", static r => r.ParentPlacerId, static (r, v) => r.ParentPlacerId = v, 0)
        .Number("Hp", static r => r.Hp, static (r, v) => r.Hp = v, 0);

    /// <summary>No component sets it; a new record writes a null name.</summary>
    public string? BaseItemName { get; set; }

    public string Id { get; set; } = "";

    public string ParentId { get; set; } = "";

    public int ParentPlacerId { get; set; }

    public float Hp { get; set; }

    public override string TypeName() => Type;
}
