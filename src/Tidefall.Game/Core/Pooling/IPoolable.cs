using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Pooling;

/// <summary>An object the level's pool can keep and hand out again.</summary>
public interface IPoolable
{
    void OnPushToPool();

    void OnPopFromPool();

    /// <summary>The transform whose object the pool reparents and switches on and off.</summary>
    Transform GetTransform();
}
