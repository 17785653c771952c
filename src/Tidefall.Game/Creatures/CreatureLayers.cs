using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures;

/// <summary>
/// The physics layers of creatures. Body parts take hits but block no mover, nor are baked into the ground around
/// the player; the capsules that move creatures ignore rays, so hits land on the parts inside them.
/// </summary>
public static class CreatureLayers
{
    public const int IgnoreRaycast = 2;
    public const int BodyParts = 11;

    /// <summary>Body parts collide with nothing; set once per physics world.</summary>
    public static void Apply(PhysicsWorld world)
    {
        for (var layer = 0; layer < 32; layer++) world.IgnoreLayerCollision(BodyParts, layer);
    }
}
