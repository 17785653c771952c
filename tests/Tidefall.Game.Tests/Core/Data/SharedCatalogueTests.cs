/*
 * Checks when engines receive the same parsed catalogue object and when they must not. LoadShared
 * is compared across engines by reference: equal content gives one instance, whatever the packing
 * or the engine's random state, and changed content gives another. Load, in contrast, builds an
 * instance that belongs to its engine and can be changed. Shared catalogues outlive the engine
 * that made them, so each test marks its content with a unique file to keep clear of catalogues
 * left by other tests.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Creatures;
using Tidefall.Game.World;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Data;

/// <summary>Engines over equal content take one parsed catalogue; what differs in content, or breaks, is never shared.</summary>
[Collection(EngineCollection.Name)]
public sealed class SharedCatalogueTests
{
    [Fact]
    public void Engines_over_equal_content_share_one_catalogue_however_it_was_packed()
    {
        var files = Unique(DataFixture.ContentFiles());
        var first = DataFixture.Pack(files);
        var second = DataFixture.Pack(files);
        // Two packings of the same files differ in their bytes. Without this check the test could
        // pass for a cache that compares archives instead of content.
        Assert.NotEqual(first, second);

        var a = InNewEngine(() => GameDataCatalogue.LoadShared(new DataReferencesLoader(first, DataFixture.Password)));
        var (b, scheme) = InNewEngine(() =>
            (GameDataCatalogue.LoadShared(new DataReferencesLoader(second, DataFixture.Password)), UiColorSchemeRegistry.Current?.Name));
        // Edit changes this same dictionary in place and the unique id stays, so Animals.json is
        // the one difference between the two contents.
        files["Animals.json"] = GameDataCatalogueTests.Edit("Animals.json", o => o.Remove("boar"), files)["Animals.json"];
        var edited = InNewEngine(() => GameDataCatalogue.LoadShared(new DataReferencesLoader(DataFixture.Pack(files), DataFixture.Password)));

        // The first engine is already disposed when the second loads, so the shared object does
        // not depend on a living engine.
        Assert.Same(a, b);
        Assert.Same(a.Items, b.Items);
        // What each engine keeps of a catalogue itself is given to the engine that only takes it.
        Assert.Equal("light_blue", scheme);
        Assert.NotSame(a, edited);
        Assert.Contains("boar", a.LifeFormTemplates.Keys);
        Assert.DoesNotContain("boar", edited.LifeFormTemplates.Keys);
    }

    [Fact]
    public async Task Engines_side_by_side_parse_a_content_once_and_load_its_parts_once()
    {
        var files = Unique(DataFixture.ContentFiles());
        // No colour schemes: nothing outside the catalogue is filled side by side.
        files["GameColorSchemes.json"] = """{"color_schemes": {}}""";
        var archive = DataFixture.Pack(files);
        // Running continuations asynchronously keeps SetResult from running the waiting tasks one
        // after another on this thread, which would take away the race the test needs.
        var start = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var hosts = new List<HeadlessHost>();
        var engines = new List<Task<(GameDataCatalogue, EntityTemplatesManager, ItemBaseManager)>>();
        for (var i = 0; i < 4; i++)
        {
            // Each task keeps the engine current when it starts, as a test running beside the others does.
            hosts.Add(HeadlessHost.Create());
            engines.Add(Task.Run(async () =>
            {
                await start.Task;
                // Each task builds its own loader over the same bytes, so what the engines share
                // is found by content and not by a common loader.
                var catalogue = GameDataCatalogue.LoadShared(new DataReferencesLoader(archive, DataFixture.Password));
                return (catalogue, EntityTemplatesManager.GetInstance(), ItemBaseManager.GetInstance());
            }));
        }
        start.SetResult();
        var taken = await Task.WhenAll(engines);
        // The hosts are disposed after all four tasks have ended, because the tasks still use them
        // while loading.
        hosts.ForEach(h => h.Dispose());

        Assert.All(taken, t => Assert.Same(taken[0].Item1, t.Item1));
        Assert.All(taken, t => Assert.Same(taken[0].Item2, t.Item2));
        Assert.All(taken, t => Assert.Same(taken[0].Item3, t.Item3));
        // Four references to an empty manager would satisfy the checks above, so the templates
        // must really have been loaded.
        Assert.NotEmpty(taken[0].Item2.Templates);
    }

    [Fact]
    public void A_shared_catalogue_cannot_change_while_one_of_an_engines_own_can()
    {
        using var host = HeadlessHost.Create();
        var files = Unique(DataFixture.ContentFiles());
        var topic = new HelpTopicList(JsonNode.Parse("[]"));

        var shared = GameDataCatalogue.LoadShared(new DataReferencesLoader(DataFixture.Pack(files), DataFixture.Password));
        Assert.Throws<InvalidOperationException>(() => shared.HelpTopics["extra"] = topic);
        Assert.Throws<InvalidOperationException>(() => shared.HelpTopics.Clear());
        Assert.Throws<InvalidOperationException>(() => shared.GameWorldTimeData = null);
        // The refused assignment must leave the old value in place and not clear it before
        // throwing.
        Assert.NotNull(shared.GameWorldTimeData);

        // The content is the same as above, yet Load must build a separate instance and make it
        // the engine's current one in place of the shared one.
        var own = GameDataCatalogue.Load(new DataReferencesLoader(DataFixture.Pack(files), DataFixture.Password));
        own.HelpTopics["extra"] = topic;
        Assert.NotSame(shared, own);
        Assert.Same(own, GameContext.Current.Catalogue);
        // The entry added to the engine's own catalogue must not show through in the shared one,
        // so the two cannot hold the same dictionary.
        Assert.DoesNotContain("extra", shared.HelpTopics.Keys);
    }

    [Fact]
    public void A_content_that_stops_start_up_stops_it_each_time_and_leaves_the_engine_without_a_catalogue()
    {
        using var host = HeadlessHost.Create();
        var files = GameDataCatalogueTests.Edit("SocialData.json", o => o.Remove("ratings"), Unique(DataFixture.ContentFiles()));

        var first = Assert.Throws<ConfigurationException>(() => GameDataCatalogue.LoadShared(new DataReferencesLoader(DataFixture.Pack(files), DataFixture.Password)));
        // The second attempt repacks the same content. It must fail with the same type and
        // message, not return a half-built catalogue or a different error.
        var again = Assert.Throws<ConfigurationException>(() => GameDataCatalogue.LoadShared(new DataReferencesLoader(DataFixture.Pack(files), DataFixture.Password)));

        Assert.Equal("SocialData.json: ratings: required key missing", first.Message);
        Assert.Equal(first.Message, again.Message);
        Assert.Null(GameContext.Current.CatalogueIfAny);
    }

    [Fact]
    public void Engines_whose_locked_values_are_shifted_differently_share_and_read_the_same_prices()
    {
        var archive = DataFixture.Pack(Unique(DataFixture.ContentFiles()));
        var (plain, price) = InNewEngine(() =>
        {
            var catalogue = GameDataCatalogue.LoadShared(new DataReferencesLoader(archive, DataFixture.Password));
            // Takes an item with a price other than zero, since zero could also be read from a
            // value that was never set.
            var item = catalogue.Items.AllItems.First(i => i.CommonItemProperties.ShopPrice.GetValue() != 0);
            return (catalogue, (item.GetName(), item.CommonItemProperties.ShopPrice.GetValue()));
        });
        var (shifted, shiftedPrice) = InNewEngine(() =>
        {
            // The draw has to come before the load, so that this engine's random state differs
            // from the first one's when the catalogue is taken.
            GameUtilitiesManager.GenerateRandomInt();
            var catalogue = GameDataCatalogue.LoadShared(new DataReferencesLoader(archive, DataFixture.Password));
            // The price is read inside the second engine, while its host is still alive, and
            // compared outside with the one the first engine read.
            return (catalogue, catalogue.Items.GetItem(price.Item1).CommonItemProperties.ShopPrice.GetValue());
        });

        Assert.Same(plain, shifted);
        Assert.Equal(price.Item2, shiftedPrice);
    }

    // A file no reader knows, so that no other test's content is the same as this one's.
    private static Dictionary<string, string> Unique(Dictionary<string, string> files)
    {
        // Adds the entry to the dictionary passed in and returns that same one. With two dollar
        // signs single braces are literal JSON and double braces hold the expression.
        files["Unique.json"] = $$"""{"id": "{{Guid.NewGuid():N}}"}""";
        return files;
    }

    /// <summary>
    /// Runs the function while a fresh host is alive and disposes the host before the result
    /// reaches the caller, so anything that needs the engine must be read inside the function.
    /// </summary>
    private static T InNewEngine<T>(Func<T> run)
    {
        using var host = HeadlessHost.Create();
        return run();
    }
}
