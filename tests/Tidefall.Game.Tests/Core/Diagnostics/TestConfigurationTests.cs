using Tidefall.Game.Core.Diagnostics;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Items;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.Core.Diagnostics;

[Collection(EngineCollection.Name)]
public sealed class TestConfigurationTests : IDisposable
{
    private readonly ItemWorldFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, "- - -")]
    [InlineData(true, "wood:7 axe -")]
    public void Apply_gives_the_configured_items_to_the_player_only_when_enabled(bool enabled, string after)
    {
        var player = Inv("- - -");
        EntityGameplayServices.Current = new FakeEntityGameplayServices { PlayerInventory = player };
        var configuration = new TestConfiguration { Enabled = enabled };
        configuration.Items["wood"] = 7;
        configuration.Items["no_such_item"] = 3;
        configuration.Items["axe"] = 1;

        configuration.Apply();

        Assert.Equal(after, Show(player));
    }
}
