using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Saving.Migration;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// What the subsystems add to the game's shared registries, one section per hub: the catalogue's tables, the
/// entity data blocks, the save-model components and the steps of the older save's migration. Filled once, by
/// <see cref="GameRegistrations"/>, and only read after.
/// </summary>
public sealed class GameRegistrar
{
    internal GameRegistrar()
    {
    }

    public CatalogueRegistrar Catalogue { get; } = new();

    public EntityBlockRegistrar EntityBlocks { get; } = new();

    public SaveModelComponentRegistrar SaveModelComponents { get; } = new();

    public SaveMigrationRegistrar Migrations { get; } = new();

    internal void Seal()
    {
        Catalogue.Seal();
        EntityBlocks.Seal();
        SaveModelComponents.Seal();
        Migrations.Seal();
    }
}
