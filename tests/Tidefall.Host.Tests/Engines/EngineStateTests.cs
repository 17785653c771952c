/*
 * Checks that an engine makes one instance of each state type on first request and hands out the
 * same one afterwards. The cases are a state whose constructor requests another, two engines side
 * by side, and many threads asking at once.
 */
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Engines;

public sealed class EngineStateTests
{
    private sealed class Inner;

    // Its constructor asks for another state, as the game's context does for the parts it makes.
    private sealed class Outer
    {
        /// <summary>
        /// Runs while Outer is still being constructed, so this request for Inner is nested inside
        /// the one for Outer.
        /// </summary>
        public Inner Made { get; } = Engine.Current.State<Inner>();
    }

    [Fact]
    public void A_state_made_while_another_is_made_is_kept_once()
    {
        using var host = HeadlessHost.Create();

        var outer = host.Engine.State<Outer>();

        Assert.Same(outer.Made, host.Engine.State<Inner>());
        Assert.Same(outer, host.Engine.State<Outer>());
    }

    [Fact]
    public void Each_engine_has_its_own_state_and_threads_asking_at_once_get_one()
    {
        using var first = HeadlessHost.Create();
        var ofFirst = first.Engine.State<Inner>();
        using var second = HeadlessHost.Create();
        var engine = second.Engine;

        var seen = new Inner[16];
        // Sixteen requests race for a state that does not exist yet; every slot must end up with
        // the same object.
        Parallel.For(0, seen.Length, i => seen[i] = engine.State<Inner>());

        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.NotSame(ofFirst, seen[0]);
    }
}
