namespace Tidefall.Game.Entities.Controller;

/// <summary>Something an entity or the level's registry updates each tick.</summary>
public interface IEntityUpdatable
{
    void Update(float dt);
}
