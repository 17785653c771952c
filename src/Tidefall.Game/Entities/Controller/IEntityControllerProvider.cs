namespace Tidefall.Game.Entities.Controller;

/// <summary>A non-entity object that stands for an entity (a collider on a view part, for example).</summary>
public interface IEntityControllerProvider
{
    EntityController? GetEntityController();
}
