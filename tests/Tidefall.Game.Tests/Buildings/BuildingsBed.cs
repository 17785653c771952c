using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Buildings.Zones;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Buildings;

/// <summary>The test level on the shipped content, with its constructions manager, and a view that aims on its own.</summary>
public sealed class BuildingsBed : IDisposable
{
    public BuildingsBed()
    {
        Level.Enter(LevelHost.AddScene("TestLevel"));
        View = new FakePlacementView(Level.Host.Engine);
        // The level has no player view here: someone far from every zone stands in, and the first check allows building.
        Zones.Player = new SceneObject(Level.Host.Engine, "Stand-in").Transform;
        Level.Tick(11);
    }

    public NoConstructionZonesManager Zones => NoConstructionZonesManager.Find()!;

    public TerrainCollider Terrain => Level.Host.Engine.Objects.FindAll<TerrainCollider>().First();

    /// <summary>A made-up hit on <paramref name="collider"/> at <paramref name="point"/>, 3 m away.</summary>
    public static RaycastHit Hit(Collider collider, Vector3 point) => new(collider, point, Vector3.UnitY, 3f);

    public LevelHost Level { get; } = new();

    public FakePlacementView View { get; }

    public PlayerConstructionsManager Constructions => PlayerConstructionsManager.Find()!;

    public IEnumerable<string> Errors => Level.Errors;

    public static ItemHolder Holder(string item, int amount) => ItemHolderFactory.GetInstance().CreateByName(item, amount);

    public EntityController Create(string template, Vector3 position, float yaw = 0)
    {
        var entity = Level.Registry.CreateEntityByTemplateName(template, null, false)!;
        entity.Transform.SetPositionAndRotation(position, Angles.Euler(0, yaw, 0));
        entity.RegisterForSave();
        return entity;
    }

    public ConstructionObjectLogicComponent Part(string template, Vector3 position, float yaw = 0)
    {
        var part = Create(template, position, yaw).GetLogicComponent<ConstructionObjectLogicComponent>()!;
        Level.Registry.RestoreNewEntities();
        return part;
    }

    /// <summary>A part set on a snap point of <paramref name="parent"/>, as the placer sets it.</summary>
    public ConstructionObjectLogicComponent PartOn(ConstructionObjectLogicComponent parent, int placer, string template)
    {
        var snap = parent.PartPlacers[placer];
        var part = Create(template, snap.Transform.Position, snap.Transform.EulerAngles.Y).GetLogicComponent<ConstructionObjectLogicComponent>()!;
        snap.AttachObject(part);
        Level.Registry.RestoreNewEntities();
        return part;
    }

    public ConstructionCustomComponent CustomOn(ConstructionObjectLogicComponent parent, int placer, string template)
    {
        var snap = parent.CustomPartPlacers[placer];
        var entity = Create(template, snap.Transform.Position, snap.Transform.EulerAngles.Y);
        var data = entity.GetDataComponent<ConstructionCustomDataComponent>()!;
        data.Parent = parent;
        data.ParentObjectId = parent.GetId();
        data.ParentPlacerId = placer;
        Level.Registry.RestoreNewEntities();
        return entity.GetLogicComponent<ConstructionCustomComponent>()!;
    }

    public void Dispose() => Level.Dispose();
}
