using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Map;

/// <summary>A pooled cloud over the map; free while it waits to be placed again.</summary>
public sealed class GlobalMapCloudView : Component
{
    public bool IsFree { get; private set; }

    public void Init() => IsFree = true;

    public void TakeIntoUse()
    {
        IsFree = false;
        SceneObject.SetActive(true);
    }

    public void Release()
    {
        IsFree = true;
        Transform.Position = Vector3.Zero;
        SceneObject.SetActive(false);
    }
}
