namespace Tidefall.Game.World.Global;

/// <summary>The bags and the vehicles of the world, always handled bags first.</summary>
public sealed class GlobalEntitiesRegistry(GlobalWorldController owner)
{
    public GlobalBagsRegistry Bags { get; } = new(owner);

    public GlobalVehiclesRegistry Vehicles { get; } = new(owner);

    public void Tick(float dt)
    {
        Bags.Tick(dt);
        Vehicles.Tick(dt);
    }

    public void Clear()
    {
        Bags.Clear();
        Vehicles.Clear();
    }

    /// <summary>A new game has start vehicles and no bags.</summary>
    public void InitNewGame() => Vehicles.InitNewGame();

    public void Save(GameWorldSaveModel record)
    {
        Bags.Save(record);
        Vehicles.Save(record);
    }

    public void Load(GameWorldSaveModel record)
    {
        Bags.Load(record);
        Vehicles.Load(record);
    }
}
