using Tidefall.Game.Core.Data;
using Tidefall.Game.Saving.Migration;

namespace Tidefall.Game.Context;

public sealed partial class GameContext
{
    private GameDataCatalogue? _catalogue;
    private IMigrationWorld? _migrationWorld;

    /// <summary>
    /// The parsed configuration of the engine's content. It is only read: engines over equal content share one
    /// (see <see cref="GameDataCatalogue.LoadShared"/>).
    /// </summary>
    public GameDataCatalogue Catalogue => _catalogue ?? throw NotWired("data catalogue");

    /// <summary>The world the migration of an older save hands its items, coins and buildings to; null until the world is built.</summary>
    public IMigrationWorld? MigrationWorld => _migrationWorld;

    internal GameDataCatalogue? CatalogueIfAny => _catalogue;

    internal void Attach(GameDataCatalogue catalogue) => _catalogue = catalogue;

    internal void Attach(IMigrationWorld migrationWorld) => _migrationWorld = migrationWorld;

    internal void Detach(GameDataCatalogue catalogue) => Clear(ref _catalogue, catalogue);

    internal void Detach(IMigrationWorld migrationWorld) => Clear(ref _migrationWorld, migrationWorld);
}
