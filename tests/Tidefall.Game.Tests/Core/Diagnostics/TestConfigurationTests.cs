/*
 * Checks that TestConfiguration.Apply hands its configured items to the player inventory found
 * through the game context, and does so only when enabled. The engine host is made before the item
 * world, and they are disposed in the reverse order.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Diagnostics;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Items;
using Tidefall.Host.Testing;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.Core.Diagnostics;

public sealed class TestConfigurationTests : IDisposable
{
    // The player's side is installed in the game of an engine, so the test runs one (made first: it resets statics).
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly ItemWorldFixture _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(false, "- - -")]
    [InlineData(true, "wood:7 axe -")]
    public void Apply_gives_the_configured_items_to_the_player_only_when_enabled(bool enabled, string after)
    {
        // The inventory text has one mark per slot, "-" being empty. A count of one is shown
        // without a number, hence "axe" beside "wood:7".
        var player = Inv("- - -");
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerInventory = player };
        var configuration = new TestConfiguration { Enabled = enabled };
        configuration.Items["wood"] = 7;
        // An unknown id sits between two real ones, to show that it is skipped without stopping
        // the items after it.
        configuration.Items["no_such_item"] = 3;
        configuration.Items["axe"] = 1;

        configuration.Apply();

        Assert.Equal(after, Show(player));
    }
}
