/*
 * Enters each named scene on a fresh host, runs 50 ticks and writes to the test output how many
 * producers, world items and fish are active, followed by the errors the host collected. It
 * asserts nothing, so a case fails only when something throws.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.World.Fish;
using Tidefall.Game.World.Resources;
using Tidefall.Game.World.WorldItems;
using Xunit.Abstractions;

namespace Tidefall.Game.Tests.World.Resources;

[Collection(EngineCollection.Name)]
public sealed class ProbeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("PlayerBaseIsland")]
    [InlineData("PlayerBigIsland")]
    [InlineData("TestLevel")]
    public void Probe(string name)
    {
        using var level = new LevelHost();
        // A scene missing from the catalogue is added first, because the lookup below needs its
        // key.
        if (!GameDataCatalogue.Scenes.ContainsKey(name)) LevelHost.AddScene(name);
        level.Enter(GameDataCatalogue.Scenes[name]);
        level.Tick(50);
        var o = level.Host.Engine.Objects;
        output.WriteLine($"{name}: producers {o.FindAll<ResourceProducer>().Count(p => p.SceneObject.ActiveInHierarchy)} items {o.FindAll<WorldItem>().Count(p => p.SceneObject.ActiveInHierarchy)} fish {o.FindAll<FishController>().Count(p => p.SceneObject.ActiveInHierarchy)}");
        foreach (var e in level.Errors) output.WriteLine("ERR " + e);
    }
}
