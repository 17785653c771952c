using Tidefall.Game.Core.Physics;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures;

/// <summary>
/// How creatures' layers collide. Body parts take hits but block no mover; the capsules that move creatures sit on
/// the ignored layer, so hits land on the parts inside them.
/// </summary>
public static class CreatureLayers
{
    /// <summary>Body parts collide with nothing, a limp body only with the ground; set once per physics world.</summary>
    public static void Apply(PhysicsWorld world)
    {
        for (var layer = 0; layer < 32; layer++)
        {
            world.IgnoreLayerCollision(GameLayers.CreatureBodyParts, layer);
            world.IgnoreLayerCollision(GameLayers.Ragdoll, layer, layer != GameLayers.Default);
        }
    }
}
