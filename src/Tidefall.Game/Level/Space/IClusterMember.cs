using System.Numerics;

namespace Tidefall.Game.Level.Space;

/// <summary>A level object that follows the state of the 100 m space cluster it sits in.</summary>
public interface IClusterMember
{
    void OnClusterActivated();

    void OnClusterDeactivated();

    void ClusterUpdate(float dt);

    Vector3 GetPosition();
}
