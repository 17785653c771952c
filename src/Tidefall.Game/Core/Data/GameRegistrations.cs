using Tidefall.Game.Buildings;
using Tidefall.Game.Creatures;
using Tidefall.Game.Entities;
using Tidefall.Game.Frontend;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.Player;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Vehicles;
using Tidefall.Game.World;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// Every subsystem's registration, run once in this order. A new subsystem adds its line here and keeps the rest in
/// its own folder. The list is explicit rather than found by a scan for a marker type: its order is the order of the
/// catalogue's parse, of the entity blocks and of the migration steps, and a list shows it where a scan would hide it.
/// </summary>
public static class GameRegistrations
{
    private static readonly Action<GameRegistrar>[] Subsystems =
    [
        LevelRegistration.Register,
        CoreRegistration.Register,
        ItemsRegistration.Register,
        EntitiesRegistration.Register,
        CreaturesRegistration.Register,
        WorldRegistration.Register,
        PlayerRegistration.Register,
        PlayerUiRegistration.Register,
        FrontendRegistration.Register,
        VehiclesRegistration.Register,
        BuildingsRegistration.Register,
    ];

    /// <summary>What every subsystem registered; closed to further entries.</summary>
    public static GameRegistrar Registered { get; } = Build();

    private static GameRegistrar Build()
    {
        var registrar = new GameRegistrar();
        foreach (var register in Subsystems) register(registrar);
        registrar.Seal();
        return registrar;
    }
}
