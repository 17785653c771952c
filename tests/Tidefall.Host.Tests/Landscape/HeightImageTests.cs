/*
 * Checks the height image reader first on byte arrays alone, then through a scene whose terrain
 * names an image held in the host's memory content. The reader returns rows of heights from 0 to
 * 1, and the last row stored in the image comes out first. The scene test follows those heights
 * through scale, sea floor and origin to sampled metres.
 */
using System.Text;
using Tidefall.Host.Landscape;
using Tidefall.Host.Logging;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Landscape;

public sealed class HeightImageTests
{
    [Fact]
    public void Text_and_binary_grey_maps_read_from_black_to_white_with_the_top_row_farthest()
    {
        // Each value is divided by the maximum of 4, so the last stored row, 2 1, becomes 0.5 and
        // 0.25.
        var text = HeightImage.Read(Encoding.ASCII.GetBytes("P2\n# a comment\n2 2\n4\n0 4\n2 1\n"));
        Assert.Equal([[0.5f, 0.25f], [0f, 1f]], text);

        var binary = HeightImage.Read([.. "P5 2 2 255\n"u8, 0, 255, 51, 102]);
        Assert.Equal([[0.2f, 0.4f], [0f, 1f]], binary);

        // A maximum above 255 takes two bytes per pixel, high byte first: 0x01F4 is 500, and 500 /
        // 1000 gives 0.5.
        var wide = HeightImage.Read([.. "P5 2 2 1000\n"u8, 0, 0, 0x03, 0xE8, 0x01, 0xF4, 0, 250]);
        Assert.Equal([[0.5f, 0.25f], [0f, 1f]], wide);
    }

    [Theory]
    [InlineData("P3 2 2 4 0 0 0 0", "P2 or P5")]
    [InlineData("P2 3 2 4 0 0 0 0 0 0", "square")]
    [InlineData("P2 2 2 4 0 0 0", "pixel")]
    [InlineData("P2 2 2 4 0 9 0 0", "above")]
    [InlineData("P5 2 2 255\n\u0001", "cut off")]
    public void Malformed_images_are_refused_with_the_reason(string image, string reason)
    {
        // Latin-1 turns each character into one byte, so the P5 case carries one pixel byte where
        // four are due.
        var ex = Assert.Throws<ArgumentException>(() => HeightImage.Read(Encoding.Latin1.GetBytes(image)));
        Assert.Contains(reason, ex.Message);
    }

    [Fact]
    public void A_scene_terrain_takes_its_heights_from_the_image_and_names_a_missing_one()
    {
        using var host = HeadlessHost.Create();
        host.Memory.Add("terrain/hill.pgm", "P2 3 3 10  0 0 0  0 10 0  0 0 0");
        host.LoadScene("hill", """
            { "terrain": { "heightImage": "terrain/hill.pgm", "heightImageScale": 30, "seaFloor": -5, "origin": [-10, 0, -10], "size": [20, 20] } }
            """);
        var terrain = Terrain.Active!;
        Assert.Equal(3, terrain.Heightfield!.Resolution);
        // World (0, 0) is the middle pixel, 10 of 10, so the height is 1 * 30 - 5 = 25.
        Assert.Equal(25f, terrain.SampleHeight(new System.Numerics.Vector3(0, 0, 0)), 3);
        Assert.Equal(-5f, terrain.SampleHeight(new System.Numerics.Vector3(-10, 0, -10)), 3);

        var errors = new List<string>();
        Log.MessageReceived += (m, _, t) => { if (t is LogType.Error or LogType.Exception) errors.Add(m); };
        host.LoadScene("lost", """{ "terrain": { "heightImage": "terrain/missing.pgm" } }""");
        Assert.Contains(errors, e => e.Contains("scenes/lost.json") && e.Contains("terrain/missing.pgm"));
    }
}
