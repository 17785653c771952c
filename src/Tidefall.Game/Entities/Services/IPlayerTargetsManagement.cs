using Tidefall.Game.Entities.Targets;

namespace Tidefall.Game.Entities.Services;

/// <summary>The player view's list of attack targets, told when a target arrives and leaves.</summary>
public interface IPlayerTargetsManagement
{
    void AddTarget(ImTarget target);

    void RemoveTarget(ImTarget target);
}
