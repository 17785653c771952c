using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend;

/// <summary>The shop's root on the data side. Purchases come with the shop; start-up only marks it initialised.</summary>
public sealed class ShopManager : Component
{
    public bool Initialized { get; private set; }

    public void Initialize() => Initialized = true;

    public void Tick(float dt)
    {
    }
}
