/*
 * Checks height, normal and steepness sampling on a tilted plane, where the exact answers can be
 * worked out by hand. Ramp builds that plane for both sampling tests. The last test builds
 * generated terrain instead and compares single grid heights between equal and different seeds.
 */
using System.Numerics;
using Tidefall.Host.Landscape;

namespace Tidefall.Host.Tests.Landscape;

public sealed class HeightfieldTests
{
    // A 3x3 grid, 2 m cells, heights rising 1 m per cell along X and 2 m along Z.
    private static Heightfield Ramp()
    {
        // Three samples over 4 m make two cells of 2 m, so the stored heights slope 0.5 along X
        // and 1 along Z. The origin's Y of 5 is added when sampling.
        var f = new Heightfield(3, new Vector3(10, 5, 20), new Vector2(4, 4));
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++) f.SetHeight(i, j, i + 2 * j);
        }
        return f;
    }

    [Theory]
    [InlineData(10, 20, 5)]
    [InlineData(11, 20, 5.5)]
    [InlineData(11, 21, 6.5)]
    [InlineData(13.5, 23, 5 + 1.75 + 3)]
    [InlineData(0, 0, 5)] // clamped to the corner outside the field
    [InlineData(100, 100, 11)]
    public void Samples_a_plane_exactly(float x, float z, float expected) =>
        Assert.Equal(expected, Ramp().SampleHeight(x, z), 4);

    [Fact]
    public void Normals_and_steepness_of_a_plane()
    {
        var f = Ramp();
        var n = f.SampleNormal(11, 21);
        // A plane rising by a along X and b along Z has the normal (-a, 1, -b) before normalizing.
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, -1f));
        Assert.True(Vector3.Distance(expected, n) < 1e-4f, n.ToString());
        Assert.Equal(MathF.Acos(expected.Y) * 180 / MathF.PI, f.SampleSteepness(11, 21), 2);
        Assert.True(Vector3.Distance(expected, f.VertexNormal(1, 1)) < 1e-4f);
    }

    [Fact]
    public void Generated_terrain_is_the_same_for_the_same_seed()
    {
        var s = new TerrainSettings { Resolution = 33, Seed = 9, Islands = [new IslandShape { Radius = 100 }] };
        var a = TerrainGenerator.BuildHeightfield(s);
        var b = TerrainGenerator.BuildHeightfield(s);
        // The same settings object is reused, so the seed is the only difference between b and c.
        s.Seed = 10;
        var c = TerrainGenerator.BuildHeightfield(s);
        Assert.Equal(a.GetHeight(16, 16), b.GetHeight(16, 16));
        Assert.NotEqual(a.GetHeight(20, 17), c.GetHeight(20, 17));
    }
}
