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

    /// <summary>The catalogue's tables and records, with their files and parsers.</summary>
    public CatalogueRegistrar Catalogue { get; } = new();

    /// <summary>The data blocks of the entity templates.</summary>
    public EntityBlockRegistrar EntityBlocks { get; } = new();

    /// <summary>The component records of the entity saves.</summary>
    public SaveModelComponentRegistrar SaveModelComponents { get; } = new();

    /// <summary>The steps of the older save's migration.</summary>
    public SaveMigrationRegistrar Migrations { get; } = new();

    internal void Seal()
    {
        Catalogue.Seal();
        EntityBlocks.Seal();
        SaveModelComponents.Seal();
        Migrations.Seal();
    }
}
