/*
 * Checks the two lookup tables that lead from an enum kind to a template in the current catalogue,
 * one for resource producers and one for creatures. The constructor loads the shipped files into
 * the engine's context, and the tests then compare what the tables return with the catalogue's own
 * dictionaries. Lookups that succeed must log nothing, while failed ones give an empty result and
 * a logged error.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.World;
using Tidefall.Game.World.Resources;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Data;

public sealed class FactoryManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();

    /// <summary>
    /// Field initialisers run before this body, so the host and the fixture exist by the time the
    /// catalogue is loaded.
    /// </summary>
    public FactoryManagerTests() => _ = GameDataCatalogue.LoadShared(_data.Load(DataFixture.ShippedFiles()));

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Every_producer_kind_finds_its_shipped_template_through_its_key()
    {
        var factory = FactoryManager.GetResourceProducerTemplatesFactory();
        Assert.Same(factory, FactoryManager.GetResourceProducerTemplatesFactory());
        // None has no template and is left to the last test. A new enum member without a shipped
        // template fails here.
        foreach (var type in Enum.GetValues<ResourceProducerType>().Where(t => t != ResourceProducerType.None))
        {
            var key = factory.GetTemplateKey(type);
            Assert.Same(GameContext.Current.Catalogue.ResourceProducerTemplates[key], factory.GetTemplate(type));
        }
        // One literal key pins the mapping down, since the loop would also pass if two kinds had
        // their keys swapped.
        Assert.Equal("stone_producer", factory.GetTemplateKey(ResourceProducerType.Stone));
        Assert.Empty(_data.Errors);
    }

    [Fact]
    public void Every_creature_kind_finds_its_shipped_template_and_its_name_leads_back_to_it()
    {
        var table = FactoryManager.GetLifeFormTypeTable();
        Assert.Same(table, FactoryManager.GetLifeFormTypeTable());
        foreach (var type in Enum.GetValues<BasicLifeFormType>().Where(t => t != BasicLifeFormType.None))
        {
            var name = table.GetTemplateName(type);
            Assert.Same(GameContext.Current.Catalogue.LifeFormTemplates[name], table.GetTemplate(type));
            // The way back from name to kind fails if two kinds share one template name.
            Assert.Equal(type, table.GetType(name));
        }
        Assert.Equal("humanoid_enemy_2", table.GetTemplateName(BasicLifeFormType.HumanoidEnemy2));
        Assert.Empty(_data.Errors);
    }

    [Fact]
    public void Kinds_without_a_row_and_unknown_names_give_none_with_a_logged_miss()
    {
        var factory = FactoryManager.GetResourceProducerTemplatesFactory();
        var table = FactoryManager.GetLifeFormTypeTable();

        Assert.Equal(("", null), (factory.GetTemplateKey(ResourceProducerType.None), factory.GetTemplate(ResourceProducerType.None)));
        Assert.Equal(("None", null), (table.GetTemplateName(BasicLifeFormType.None), table.GetTemplate(BasicLifeFormType.None)));
        Assert.Equal(BasicLifeFormType.None, table.GetType("dragon"));
        // Five lookups leave exactly these two messages in this order, so an added or dropped log
        // call fails the test.
        Assert.Equal(["ProducerTemplates.json: templates: no template \"\"", "Animals.json: None: no creature template for None"], _data.Errors);
    }
}
