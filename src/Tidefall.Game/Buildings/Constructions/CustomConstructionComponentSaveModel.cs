/*
 * Holds the keys that tie a saved custom construction to its parent part. One static shape, handed
 * to the base constructor, maps each property to a save key with a getter, a setter and a default.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A custom construction's id and the custom snap point of its parent part it sits on.</summary>
public sealed class CustomConstructionComponentSaveModel() : SaveModelComponent<CustomConstructionComponentSaveModel>(Shape), IConstructionLinkRecord
{
    public const string Type = "CustomConstructionComponentSaveModel";

    private static readonly SaveRecordShape<CustomConstructionComponentSaveModel> Shape = new SaveRecordShape<CustomConstructionComponentSaveModel>()
        .Text("Id", static r => r.Id, static (r, v) => r.Id = v, "")
        .Text("ParentId", static r => r.ParentId, static (r, v) => r.ParentId = v, "")
        .Whole("ParentPlacerId", static r => r.ParentPlacerId, static (r, v) => r.ParentPlacerId = v, 0);

    /// <summary>
    /// Empty text matches the shape's default, so a fresh record and the default agree, as with a
    /// parent index of 0.
    /// </summary>
    public string Id { get; set; } = "";

    public string ParentId { get; set; } = "";

    public int ParentPlacerId { get; set; }

    public override string TypeName() => Type;
}
