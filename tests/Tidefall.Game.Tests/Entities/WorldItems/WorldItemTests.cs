/*
 * Checks that a fresh world item is registered for saving and that using it removes its scene
 * object late: it survives the event itself and is gone after a registry tick and a host step.
 */
using Tidefall.Game.Entities.WorldItems;

namespace Tidefall.Game.Tests.Entities.WorldItems;

public sealed class WorldItemTests : IDisposable
{
    private readonly GameplayFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void An_untouched_world_item_is_saved_and_using_it_destroys_it_at_the_end_of_the_tick()
    {
        var item = _bed.Create("world_item");
        Assert.True(item.IsRegisteredForSave);
        item.RaiseEvent(WorldItemLogicComponent.StartInteractionEvent);
        Assert.True(item.SceneObject.IsAlive);
        _bed.Bed.Registry.Tick(0.1f);
        _bed.Bed.Host.Step();
        Assert.False(item.SceneObject.IsAlive);
    }
}
