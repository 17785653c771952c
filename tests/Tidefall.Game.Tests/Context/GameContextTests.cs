/*
 * Pins down how GameContext.Current follows the engine of the running flow, and how a context with
 * unwired parts answers. Each test creates a bare HeadlessHost, which gives it a context with no
 * game parts wired.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Context;

public sealed class GameContextTests
{
    [Fact]
    public async Task Each_engine_has_a_game_of_its_own_even_side_by_side()
    {
        GameContext? first = null, second = null;
        EventBusController? firstBus = null, secondBus = null;
        // Each flow makes its own host, as two tests running side by side do.
        await Task.WhenAll(
            Task.Run(() =>
            {
                using var host = HeadlessHost.Create();
                first = GameContext.Current;
                firstBus = EventBusController.GetInstance();
            }),
            Task.Run(() =>
            {
                using var host = HeadlessHost.Create();
                second = GameContext.Current;
                secondBus = EventBusController.GetInstance();
            }));

        Assert.NotSame(first, second);
        Assert.NotSame(firstBus, secondBus);
        // The event bus singleton is really the context's own Events, which is why it differs
        // between engines.
        Assert.Same(first!.Events, firstBus);
    }

    [Fact]
    public void A_part_read_before_it_is_wired_names_itself()
    {
        using var host = HeadlessHost.Create();

        var error = Assert.Throws<InvalidOperationException>(() => GameContext.Current.World);

        Assert.Contains("global world controller", error.Message);
        // The static accessor gives null in the same state in which the context property throws,
        // so callers can probe for the part.
        Assert.Null(Tidefall.Game.World.GlobalWorldController.Instance);
    }

    [Fact]
    public void Start_up_wiring_that_misses_parts_is_refused_naming_each()
    {
        using var host = HeadlessHost.Create();

        // All three names must be in one message, so the check has to gather the missing parts and
        // not stop at the first.
        var error = Assert.Throws<InvalidOperationException>(GameContext.Current.CheckStartUpWiring);

        Assert.Contains("game manager", error.Message);
        Assert.Contains("data catalogue", error.Message);
        Assert.Contains("global world controller", error.Message);
    }
}
