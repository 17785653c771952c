/*
 * Checks the static registrar that the subsystems fill with catalogue parts, entity blocks, save
 * model components and migrations. One test looks for repeated names and for declared files that
 * are not shipped, and the other tries to add to each of the four after registration has closed.
 * Both read the real registrations, not a fixture.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Entities.Properties;

namespace Tidefall.Game.Tests.Core.Data;

/// <summary>What the subsystems register is one of each and closed once the game reads it.</summary>
public sealed class GameRegistrationsTests
{
    private static GameRegistrar Registered => GameRegistrations.Registered;

    [Fact]
    public void Every_part_block_and_record_type_is_registered_once_and_every_file_is_shipped()
    {
        AssertUnique(Registered.Catalogue.Keys.Select(k => k.Name));
        AssertUnique(Registered.EntityBlocks.Types.Select(t => t.Key));
        AssertUnique(Registered.SaveModelComponents.Types.Select(t => t.Name));
        var shipped = DataFixture.ShippedFiles();
        // The check runs one way: a declared file must be shipped, but a shipped file that nothing
        // declares passes.
        Assert.All(Registered.Catalogue.Files, f => Assert.Contains(f.File.Name, shipped.Keys));
    }

    [Fact]
    public void Registrations_are_closed_once_every_subsystem_has_registered()
    {
        Assert.Throws<InvalidOperationException>(() => Registered.SaveModelComponents.Add("late", static () => new Tidefall.Game.Buildings.Farming.GardenBedDataSaveModel()));
        Assert.Throws<InvalidOperationException>(() => Registered.EntityBlocks.Add(NpcProperties.Shape, NpcProperties.IsPresentIn, n => new NpcProperties(n)));
        Assert.Throws<InvalidOperationException>(() => Registered.Catalogue.Declare(new CatalogueTableKey<string>("late")));
        Assert.Throws<InvalidOperationException>(() => Registered.Migrations.Add((_, _) => { }));
        // A refused registration must also leave no trace, so the name tried above may not show up
        // in the factory.
        Assert.DoesNotContain("late", Tidefall.Game.Entities.SaveModels.SaveModelComponentFactory.TypeNames);
    }

    private static void AssertUnique(IEnumerable<string> names)
    {
        // Collects the repeated names themselves, so a failure shows them: a, b, a gives a.
        var repeated = names.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }
}
