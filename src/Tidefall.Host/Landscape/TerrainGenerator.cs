/*
 * Turns terrain settings into a heightfield, and a heightfield into trees standing on it.
 * BuildHeightfield copies explicit rows when there are any, and otherwise asks HeightAt for each
 * vertex, which blends sea floor and islands with seeded ValueNoise. ScatterTrees samples height
 * and slope from the field it is given, so the heights must be final before it runs. Noise and
 * random source are created anew per call, so no state carries over.
 */
using System.Numerics;

namespace Tidefall.Host.Landscape;

/// <summary>Builds heightfields and tree scatters from <see cref="TerrainSettings"/>, the same for the same seed.</summary>
public static class TerrainGenerator
{
    /// <summary>The heights the settings describe: explicit rows, else islands with noise over the sea floor.</summary>
    public static Heightfield BuildHeightfield(TerrainSettings s)
    {
        if (s.Heights is { Count: > 0 } rows) return FromRows(s, rows);
        var field = new Heightfield(s.Resolution, s.Origin, s.Size);
        var noise = new ValueNoise(s.Seed);
        for (var j = 0; j < s.Resolution; j++)
        {
            for (var i = 0; i < s.Resolution; i++)
            {
                var x = s.Origin.X + i * field.CellSizeX;
                var z = s.Origin.Z + j * field.CellSizeZ;
                field.SetHeight(i, j, HeightAt(s, noise, x, z));
            }
        }
        return field;
    }

    /// <summary>
    /// The row count replaces the settings' Resolution. Row j lies at vertex j along Z, so the
    /// first row is the lowest Z edge.
    /// </summary>
    private static Heightfield FromRows(TerrainSettings s, List<float[]> rows)
    {
        var n = rows.Count;
        if (rows.Any(r => r.Length != n)) throw new ArgumentException($"'heights' must be {n} rows of {n} numbers.");
        var field = new Heightfield(n, s.Origin, s.Size);
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++) field.SetHeight(i, j, rows[j][i]);
        }
        return field;
    }

    private static float HeightAt(TerrainSettings s, ValueNoise noise, float x, float z)
    {
        // Land is the highest island profile at this point; noise roughens land more than the sea floor.
        var land = 0f;
        foreach (var island in s.Islands)
        {
            var d = Vector2.Distance(new Vector2(x, z), island.Center) / Math.Max(island.Radius, 1f);
            // Wobble the coastline so islands are not perfect circles.
            d += (noise.Sample(x * 0.012f, z * 0.012f) - 0.5f) * 0.25f;
            // Full height inside the plateau, falling to 0 at d = 1. With Plateau 0.5, d = 0.6
            // gives t = 0.8, which the next line eases to 0.896.
            var t = d <= island.Plateau ? 1f : Math.Clamp(1f - (d - island.Plateau) / (1f - island.Plateau), 0f, 1f);
            land = Math.Max(land, t * t * (3 - 2 * t));
        }
        var rough = noise.Fractal(x * s.NoiseFrequency / 100f, z * s.NoiseFrequency / 100f, 4);
        // Max throws on an empty list, hence the 0; land is then 0 too and the result is plain
        // SeaFloor.
        var islandHeight = s.Islands.Count == 0 ? 0f : s.Islands.Max(i => i.Height);
        var top = islandHeight + rough * s.NoiseHeight * land;
        // With SeaFloor -10, top 20 and land 0.5 this gives 5.
        return s.SeaFloor + (top - s.SeaFloor) * land;
    }

    /// <summary>Scatters trees on land; positions are drawn from a source seeded by the terrain seed.</summary>
    public static List<TreeInstance> ScatterTrees(TerrainSettings s, Heightfield field)
    {
        var trees = new List<TreeInstance>();
        // All scatters share this sequence, so an extra draw or a changed entry moves the trees
        // placed after it.
        var random = new Random(s.Seed * 7919 + 17);
        foreach (var scatter in s.Trees)
        {
            var placed = 0;
            // The cap of 20 tries per tree ends the loop when little ground qualifies, leaving
            // fewer trees than Count.
            for (var attempt = 0; attempt < scatter.Count * 20 && placed < scatter.Count; attempt++)
            {
                var angle = random.NextSingle() * MathF.Tau;
                // The square root spreads trees evenly by area; without it they would crowd the
                // centre.
                var r = MathF.Sqrt(random.NextSingle()) * scatter.Radius;
                var x = scatter.Center.X + MathF.Cos(angle) * r;
                var z = scatter.Center.Y + MathF.Sin(angle) * r;
                if (!field.Contains(x, z)) continue;
                var y = field.SampleHeight(x, z);
                // y includes the field's Origin.Y, so both limits are world heights.
                if (y < scatter.MinHeight || y > scatter.MaxHeight || field.SampleSteepness(x, z) > scatter.MaxSteepness) continue;
                var scale = 0.8f + random.NextSingle() * 0.4f;
                trees.Add(new TreeInstance(scatter.Prototype, new Vector3(x, y, z), random.NextSingle() * 360f, scale, scale));
                placed++;
            }
        }
        return trees;
    }

    /// <summary>Smooth lattice noise in [0, 1].</summary>
    private sealed class ValueNoise(int seed)
    {
        private readonly uint _seed = (uint)seed * 0x9E3779B9u;

        public float Sample(float x, float z)
        {
            // Floor, unlike a bare cast, rounds -0.5 down to -1, keeping the fraction within 0 to
            // 1 at negative coordinates.
            var x0 = (int)MathF.Floor(x);
            var z0 = (int)MathF.Floor(z);
            var fx = Smooth(x - x0);
            var fz = Smooth(z - z0);
            var a = Lerp(Hash(x0, z0), Hash(x0 + 1, z0), fx);
            var b = Lerp(Hash(x0, z0 + 1), Hash(x0 + 1, z0 + 1), fx);
            return Lerp(a, b, fz);
        }

        public float Fractal(float x, float z, int octaves)
        {
            float sum = 0, amplitude = 1, total = 0;
            for (var o = 0; o < octaves; o++)
            {
                sum += Sample(x, z) * amplitude;
                total += amplitude;
                amplitude *= 0.5f;
                x *= 2;
                z *= 2;
            }
            // Four octaves weigh 1 + 0.5 + 0.25 + 0.125 = 1.875; dividing by that keeps the result
            // in [0, 1].
            return sum / total;
        }

        private float Hash(int x, int z)
        {
            var h = (uint)x * 374761393u + (uint)z * 668265263u + _seed;
            h = (h ^ (h >> 13)) * 1274126177u;
            // Keeps 24 bits, which a float holds exactly.
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }

        /// <summary>
        /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
        /// </summary>
        private static float Smooth(float t) => t * t * (3 - 2 * t);

        private static float Lerp(float a, float b, float t) => a + (b - a) * t;
    }
}
