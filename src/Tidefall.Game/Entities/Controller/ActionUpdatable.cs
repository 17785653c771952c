
namespace Tidefall.Game.Entities.Controller;

/// <summary>An updatable that runs a stored action and ignores the time step (the removal placeholder of update lists).</summary>
public sealed class ActionUpdatable(Action action) : IEntityUpdatable
{
    public void Update(float dt) => action();
}
