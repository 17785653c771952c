using System.Numerics;
using Tidefall.Host;
using Tidefall.Host.Landscape;

namespace Tidefall.Bench;

/// <summary>
/// The demo scene's crowd for the frame benchmarks: shipped creatures, resource producers and dropped items of mixed
/// kinds in view.
/// </summary>
internal static class DemoCrowd
{
    public const int Creatures = 100;
    public const int Producers = 500;
    public const int DroppedItems = 100;

    // Ten kinds, ten of each: drops batch by kind, so the draws grow with the kinds, not with the count.
    public const int DroppedKinds = 10;

    /// <summary>Shipped creature and resource templates on a grid in front of the demo's camera, on the ground.</summary>
    public static void Place(Engine engine)
    {
        var creatures = engine.Templates.Keys.Where(k => k.StartsWith("creatures/", StringComparison.Ordinal)).ToArray();
        var producers = engine.Templates.Keys.Where(k => k.StartsWith("resources/", StringComparison.Ordinal)).ToArray();
        var items = engine.Templates.Keys.Where(k => k.StartsWith("items/world/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).Take(DroppedKinds).ToArray();
        var terrain = Terrain.ActiveTerrains[0];
        void Grid(string[] keys, int count, int columns, float z0, float spacing)
        {
            for (var i = 0; i < count; i++)
            {
                var x = -40f + i % columns * spacing;
                var z = z0 + i / columns * spacing;
                var position = new Vector3(x, 0, z);
                position.Y = terrain.SampleHeight(position);
                engine.Templates.Instantiate(engine.Templates.Get(keys[i % keys.Length]), position, Quaternion.CreateFromYawPitchRoll(i * 0.7f, 0, 0));
            }
        }
        Grid(creatures, Creatures, 20, -150f, 5f);
        Grid(producers, Producers, 50, -120f, 2.2f);
        Grid(items, DroppedItems, 25, -165f, 1.2f);
    }
}
