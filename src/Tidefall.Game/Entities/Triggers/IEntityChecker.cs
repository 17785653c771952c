using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Triggers;

/// <summary>Decides which entity, if any, a collider's object stands for as an occupant of a trigger placer.</summary>
public interface IEntityChecker
{
    EntityController? GetAcceptedEntity(SceneObject colliderObject);
}
