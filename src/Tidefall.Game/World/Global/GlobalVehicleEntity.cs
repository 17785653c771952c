using System.Numerics;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Vehicles;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Global;

/// <summary>
/// A car or boat of the world: its model, its start state, the spawn tag it came from, and the save record it
/// reuses for every save (which also carries its level entity's state once it has been spawned).
/// </summary>
public abstract class GlobalVehicleEntity(GlobalWorldController owner) : GlobalEntity(owner)
{
    private VehicleSaveRecord _record = new();

    public VehicleTemplate? Template { get; set; }

    public VehicleInitData? InitData { get; set; }

    public string SpawnTag { get; set; } = "";

    public void InitNew(GlobalMapPlace place, Vector3 position, VehicleTemplate template, string spawnTag)
    {
        Place = place;
        SetLocalTransform(position, Vector3.Zero);
        Template = template;
        SpawnTag = spawnTag;
    }

    /// <summary>False, with a log line, when the record's scene is no map place; the vehicle is then not made.</summary>
    public bool InitFromRecord(VehicleSaveRecord record)
    {
        var place = Owner.Places.FindPlace(record.CurrentScene);
        if (place == null)
        {
            Log.Warning($"GameWorldSaveModel: Transports: the scene \"{record.CurrentScene}\" is no map place; the vehicle {record.SpawnTag} is skipped");
            return false;
        }
        _record = record;
        Template = record.Template;
        SpawnTag = record.SpawnTag;
        Place = place;
        SetLocalTransform(record.Position, record.Rotation);
        return true;
    }

    public VehicleSaveRecord ToSaveRecord()
    {
        _record.CurrentScene = Place?.Scene.SceneName ?? "";
        _record.Position = LocalPosition;
        _record.Rotation = LocalRotation;
        _record.Template = Template;
        _record.SpawnTag = SpawnTag;
        return _record;
    }

    public void SetEntitySaveModel(EntitySaveModel? model) => _record.EntitySaveModel = model;

    public EntitySaveModel? GetEntitySaveModel() => _record.EntitySaveModel;

    /// <summary>The squared map distance, scaled down by a tenth above 100 and again above 10.</summary>
    public float GetRespawnDistanceFactor(Vector3 targetMapPosition)
    {
        var d = (MapPosition - targetMapPosition).LengthSquared() * 0.625f;
        if (d > 100f) d *= 0.1f;
        if (d > 10f) d *= 0.1f;
        return d;
    }

    public int GetRespawnPrice(float priceFactor, Vector3 targetMapPosition) =>
        (int)MathF.Ceiling(GetRespawnDistanceFactor(targetMapPosition) * priceFactor);

    public virtual void ApplyInitData(VehicleInitData? initData)
    {
    }
}
