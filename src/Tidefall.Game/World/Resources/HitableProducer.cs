using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Resources;

/// <summary>A pooled scene object that is mined rather than hurt: it has no health and is always standing.</summary>
public abstract class HitableProducer : Component, IHitable, IPoolable
{
    bool IHitable.IsAlive => true;

    public abstract void Hit(HitMessage message);

    public abstract HitableMaterialType GetMaterialType();

    public virtual float GetMaxHealth() => -1;

    public virtual float GetHealth() => -1;

    public bool ShowDamage() => false;

    public abstract void OnPushToPool();

    public abstract void OnPopFromPool();

    public abstract Transform GetTransform();
}
