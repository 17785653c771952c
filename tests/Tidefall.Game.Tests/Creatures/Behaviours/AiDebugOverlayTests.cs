/*
 * Checks when the F3 overlay exists and what it does to the shared behaviour graph. The
 * constructor builds an initialised level on the bed's engine, which Create needs, and PressF3
 * plays the key press while a wolf keeps ticking. One test leaves the AiDebugSwitch option off and
 * gets no overlay; the other turns it on before Create and expects a shown overlay with no watched
 * creature.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Behaviours.Trees.Debug;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Level;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Creatures.Behaviours;

public sealed class AiDebugOverlayTests : IDisposable
{
    private readonly CreatureBed _bed = new();
    private readonly LevelManager _level;

    public AiDebugOverlayTests()
    {
        _level = new SceneObject(_bed.Host.Engine, "level").AddComponent<LevelManager>();
        _level.Initialize();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The key goes down in one step and stays down through a second in which the wolf ticks, so a
    /// graph built on the press would have had a tick to show itself. It is released afterwards.
    /// </summary>
    private void PressF3(TestLifeForm wolf)
    {
        _bed.Host.Step(input => input.SetKey(Key.F3, true), 0.1f);
        _bed.Host.Step(1, 0.1f, () => wolf.Tick(0.1f));
        _bed.Host.Engine.Input.SetKey(Key.F3, false);
    }

    [Fact]
    public void Without_the_option_there_is_no_overlay_so_F3_builds_no_graph()
    {
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);

        Assert.Null(AiDebugOverlay.Create(_level, null));
        PressF3(wolf);

        // The graph is reached through GetInstance and not through the overlay, so it can be
        // checked even where Create returned null.
        Assert.Empty(BehaviourTreeGraph.GetInstance().Nodes);
        Assert.Null(BehaviourTreeGraph.GetInstance().WatchedTree);
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void With_the_option_and_no_creature_in_reach_F3_watches_nothing_and_logs_nothing()
    {
        _bed.Host.Engine.State<AiDebugSwitch>().Enabled = true;
        var overlay = AiDebugOverlay.Create(_level, null)!;
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);

        PressF3(wolf);

        // The overlay opens although it has nothing to watch: Shown follows the key, Watched the
        // creature found.
        Assert.True(overlay.Shown);
        Assert.Null(overlay.Watched);
        Assert.Empty(BehaviourTreeGraph.GetInstance().Nodes);
        Assert.Empty(_bed.Errors);
    }
}
