using Tidefall.Game.Core.Data;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.Level.RebelBase;
using Tidefall.Game.Level.Spawners;

namespace Tidefall.Game.Level;

/// <summary>What the level adds: the component records of its spawn zones, locations and rebel bases in the entity saves.</summary>
public static class LevelRegistration
{
    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var saves = registrar.SaveModelComponents;
        saves.Add("SpawnZoneSaveModel", static () => new SpawnZoneSaveModel());
        saves.Add("LocationRenewalDataComponentSaveModel", static () => new LocationRenewalSaveModel());
        saves.Add(RebelBaseSaveModel.Type, static () => new RebelBaseSaveModel());
    }
}
