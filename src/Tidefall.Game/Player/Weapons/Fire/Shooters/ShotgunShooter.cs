/*
 * Casts each pellet on its own ray, so each one finds its own target, effect and push, while the
 * hit indicator waits until the loop has ended.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Player.Equipment;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Player.Weapons.Fire.Shooters;

/// <summary>A spread of four to seven pellets around the screen centre; one hit indicator for the whole shot.</summary>
public sealed class ShotgunShooter(PlayerViewEquipmentComponent equipment) : FireWeaponShooter(equipment)
{
    public const int MinPellets = 4;
    public const int MaxPelletsExclusive = 8;
    public const float Spread = 0.05f;

    public override void Shoot()
    {
        var pellets = GameRandom.Range(MinPellets, MaxPelletsExclusive);
        var anyHit = false;
        for (var i = 0; i < pellets; i++)
        {
            // A random radius and angle give a point in a disc around the centre: r = 0.05 with a
            // = π/2 aims at (0.55, 0.5).
            var r = GameRandom.Value * Spread;
            var a = GameRandom.Value * 2f * MathF.PI;
            var d = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
            // A miss skips this pellet only; the others are still cast.
            if (!Cast(new Vector3(0.5f + r * d.X, 0.5f + r * d.Y, 0f), out var hit, out var ray)) continue;
            var blood = false;
            if (HitWhatIsThere(hit) is { } hitable)
            {
                blood = hitable.GetMaterialType() == HitableMaterialType.Meat;
                anyHit = true;
            }
            SpawnHitEffect(hit.Point, hit.Normal, blood);
            Push(hit, ray.Direction);
        }
        if (anyHit) PublishHitIndicator();
    }
}
