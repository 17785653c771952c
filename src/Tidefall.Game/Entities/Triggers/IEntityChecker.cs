using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities;

/// <summary>Decides which entity, if any, a collider's object stands for as an occupant of a trigger placer.</summary>
public interface IEntityChecker
{
    EntityController? GetAcceptedEntity(SceneObject colliderObject);
}
