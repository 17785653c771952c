/*
 * Covers the small helpers: integer vectors and ranges, weighted and random picks, list and queue
 * extensions, duration text, bit flags, distance sorting and random terrain points. The tests are
 * independent of one another, but the random generator is static, so statics are reset around each
 * one. Expected values are chosen at the edges where truncation, inclusive ends or lazy evaluation
 * make a visible difference.
 */
using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Host;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Helpers;

public sealed class HelperTests : IDisposable
{
    public HelperTests() => StaticReset.ResetAll();

    public void Dispose() => StaticReset.ResetAll();

    [Fact]
    public void IntVector2_truncates_float_parts_toward_zero_and_hashes_by_397()
    {
        var v = new IntVector2(3, -2);
        Assert.Equal(new IntVector2(4, -3), v + new Vector2(1.9f, -1.9f));
        // Subtraction shows that the offset is truncated before the arithmetic: 3 - 1 is 2,
        // whereas truncating 3 - 1.9 = 1.1 would give 1.
        Assert.Equal(new IntVector2(2, -1), v - new Vector2(1.9f, -1.9f));
        Assert.Equal(new IntVector2(6, -4), v * 2);
        Assert.Equal(13, v.SqrMagnitude);
        Assert.Equal((3 * 397) ^ -2, v.GetHashCode());
        // The argument is boxed to reach the object overload, where a Vector2 with the same
        // numbers must still not be equal.
        Assert.False(v.Equals((object)new Vector2(3, -2)));
    }

    /// <summary>
    /// The seed keeps the draws repeatable, and 200 of them are plenty to meet all three values.
    /// With an exclusive maximum, 3 would be missing.
    /// </summary>
    [Fact]
    public void IntRange_draw_includes_max()
    {
        GameRandom.Seed(3);
        Assert.Equal(5, new IntRange(5, 5).GetRandom());
        var seen = new HashSet<int>();
        var range = new IntRange(1, 3);
        for (var i = 0; i < 200; i++) seen.Add(range.GetRandom());
        Assert.Equal([1, 2, 3], seen.Order());
    }

    /// <summary>
    /// The weights 1 and 3 total 4, and the value is scaled by that total. 0.25 gives a target of
    /// exactly 1, which A's running total reaches; 0.2501 gives 1.0004 and falls to B.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "A")]
    [InlineData(0.2501f, "B")]
    [InlineData(1f, "B")]
    [InlineData(0f, "A")]
    public void WeightedList_picks_the_first_entry_whose_running_total_reaches_the_target(float value, string expected)
    {
        var list = new WeightedList<string>();
        list.Add("A", 1f);
        list.Add("B", 3f);
        Assert.Equal(expected, list.Pick(value));
    }

    [Fact]
    public void WeightedList_remove_and_clear_recompute_the_total()
    {
        // Regression: the running total stayed as it was, so draws fell past the last entry and gave none.
        var list = new WeightedList<string>();
        list.Add("A", 1f);
        list.Add("B", 3f);
        list.Add("C", 1f);
        Assert.True(list.Remove(list.First(e => e.Item == "B")));

        // A and C remain with running totals 1 and 2, so Pick(1) aims at 2 and finds C, while
        // Pick(0.5) aims at 1 and finds A.
        Assert.Equal(2f, list.AccumulatedWeight);
        Assert.Equal("C", list.Pick(1f));
        Assert.Equal("A", list.Pick(0.5f));
        list.Clear();
        Assert.Equal(0f, list.AccumulatedWeight);
        // An empty list gives null rather than throwing, and it can be filled again afterwards.
        Assert.Null(list.GetRandom());
        list.Add("D", 2f);
        Assert.Equal("D", list.Pick(1f));
    }

    /// <summary>
    /// Order is given up to avoid shifting: d takes b's place, then c takes a's. Code that relies
    /// on the order of a list must not remove from it this way.
    /// </summary>
    [Fact]
    public void SwapRemove_moves_the_last_element_into_the_hole()
    {
        var list = new List<char> { 'a', 'b', 'c', 'd' };
        list.SwapRemoveAt(1);
        Assert.Equal(['a', 'd', 'c'], list);
        Assert.True(list.SwapRemove('a'));
        Assert.False(list.SwapRemove('x'));
        Assert.Equal(['c', 'd'], list);
    }

    /// <summary>
    /// The chunk is lazy. Making it removes nothing, and First pulls out just the 4, leaving the 5
    /// queued. A caller that ignores the result leaves the queue untouched, and one that stops
    /// early leaves the rest.
    /// </summary>
    [Fact]
    public void DequeueChunk_takes_items_only_as_they_are_consumed()
    {
        var queue = new Queue<int>([1, 2, 3, 4, 5]);
        Assert.Equal([1, 2, 3], queue.DequeueChunk(3).ToList());
        Assert.Equal(2, queue.Count);

        var chunk = queue.DequeueChunk(3);
        Assert.Equal(2, queue.Count);
        Assert.Equal(4, chunk.First());
        Assert.Single(queue);
        Assert.Empty(queue.DequeueChunk(0));
        Assert.Single(queue);
    }

    [Fact]
    public void Random_element_of_an_empty_collection_is_none()
    {
        Assert.Null(Array.Empty<string>().GetRandomElement());
        Assert.False(Array.Empty<string>().TryGetRandomElement(out var item));
        Assert.Null(item);
        Assert.True(new[] { "only" }.TryGetRandomElement(out item));
        Assert.Equal("only", item);
    }

    /// <summary>
    /// Hours are the span's component and not the total: 90061 s is one day, 1 h, 1 min and 1 s,
    /// and the day is not shown.
    /// </summary>
    [Theory]
    [InlineData(3725f, "h: 1 m: 2 s: 5")]
    [InlineData(59f, "h: 0 m: 0 s: 59")]
    [InlineData(90061f, "h: 1 m: 1 s: 1")]
    public void FormatDuration_shows_the_span_components(float seconds, string expected) =>
        Assert.Equal(expected, CommonHelpers.FormatDuration(seconds));

    /// <summary>
    /// 0100 shares no bit with 0011. After adding 0001 the flags are 0101, and one shared bit is
    /// enough although the mask has two.
    /// </summary>
    [Fact]
    public void Flags_test_any_bit_and_add_bits()
    {
        var flags = 0b0100;
        Assert.False(FlagHelpers.HasAny(flags, 0b0011));
        FlagHelpers.Add(ref flags, 0b0001);
        Assert.True(FlagHelpers.HasAny(flags, 0b0011));
    }

    [Fact]
    public void DistanceComparer_sorts_nearest_first_and_points_on_the_terrain_lie_on_its_surface()
    {
        using var host = HeadlessHost.Create();
        var reference = new SceneObject("ref");
        reference.Transform.Position = new Vector3(10, 0, 0);
        // The distances from x = 10 are 10, 1 and 20, so sorting must swap the first two.
        var points = new List<Vector3> { new(0, 0, 0), new(9, 0, 0), new(30, 0, 0) };
        points.Sort(new DistanceComparer(reference.Transform));
        Assert.Equal([new(9, 0, 0), new(0, 0, 0), new(30, 0, 0)], points);

        // A missing terrain and a terrain without a heightfield both give the zero vector, so
        // callers cannot tell that result from a real point at the origin.
        Assert.Equal(Vector3.Zero, MathUtils.RandomPointOnTerrain(null));
        var terrain = new SceneObject("terrain").AddComponent<Terrain>();
        Assert.Equal(Vector3.Zero, MathUtils.RandomPointOnTerrain(terrain));
        // The patch starts at x 100 and z 200 and is 40 wide each way, hence the ranges below.
        // Raising one line of samples to 8 makes the surface uneven, so that Y has to follow the
        // sampled height.
        var field = new Heightfield(5, new Vector3(100, 0, 200), new Vector2(40, 40));
        for (var i = 0; i < 5; i++) field.SetHeight(i, 2, 8f);
        terrain.Heightfield = field;
        for (var n = 0; n < 20; n++)
        {
            var p = MathUtils.RandomPointOnTerrain(terrain);
            Assert.InRange(p.X, 100f, 140f);
            Assert.InRange(p.Z, 200f, 240f);
            Assert.Equal(terrain.SampleHeight(p), p.Y);
        }
    }
}
