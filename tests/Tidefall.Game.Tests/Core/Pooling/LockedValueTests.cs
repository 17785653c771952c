/*
 * Checks the integer wrappers that hold their number shifted by a random offset, so that the plain
 * value is not what they store. The offset belongs to the running game and is drawn by
 * GenerateRandomInt, which the constructor calls once the host exists. Values must survive a round
 * trip, also after another game has drawn a different offset.
 */
using System.Globalization;
using Tidefall.Game.Core;
using Tidefall.Game.Core.LockedValues;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Pooling;

public sealed class LockedValueTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes the offset the same on every run. Field initialisers run before the
    /// constructor body, so the host is there when the offset is drawn.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Create(seed: 7);

    public LockedValueTests() => GameUtilitiesManager.GenerateRandomInt();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Offset_is_drawn_from_4_to_101()
    {
        // InRange includes both ends. Trying 200 seeds gives the limits a fair chance of being
        // hit.
        for (var seed = 0; seed < 200; seed++)
        {
            GameRandom.Seed(seed);
            GameUtilitiesManager.GenerateRandomInt();
            Assert.InRange(GameUtilitiesManager.RandomInt, 4, 101);
        }
    }

    [Fact]
    public void New_value_reads_zero_and_then_holds_the_text_of_the_offset()
    {
        var value = new LockedInt();
        Assert.Null(value.Text);
        // This read has a side effect: the untouched value becomes a locked zero, so its text is
        // then 0 plus the offset.
        Assert.Equal(0, value.GetValue());
        Assert.Equal(GameUtilitiesManager.RandomInt.ToString(CultureInfo.InvariantCulture), value.Text);
    }

    [Fact]
    public void A_value_locked_in_one_game_reads_the_same_in_another_game_with_its_own_offset()
    {
        var amount = LockedAmount.Of(250);
        var price = LockedInt.Of(-7);
        var first = GameUtilitiesManager.RandomInt;
        using var other = HeadlessHost.Create(seed: 11);
        GameUtilitiesManager.GenerateRandomInt();

        // Guards the test itself, since equal offsets would make the next check prove nothing.
        Assert.NotEqual(first, GameUtilitiesManager.RandomInt);
        Assert.Equal((250, -7), (amount.GetValue(), price.GetValue()));
        Assert.Equal((250, -7), (LockedAmount.Of(250).GetValue(), LockedInt.Of(-7).GetValue()));
    }

    [Theory]
    [InlineData(250)]
    [InlineData(-7)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Set_then_get_round_trips_and_the_plain_number_is_not_held(int plain)
    {
        var amount = new LockedAmount();
        var locked = new LockedInt();
        amount.SetValue(plain);
        locked.SetValue(plain);

        Assert.Equal(plain, amount.GetValue());
        Assert.Equal(plain, locked.GetValue());
        // The sum may wrap: with an offset of 4, int.MaxValue is held as -2147483645, and
        // subtracting wraps back.
        Assert.Equal(unchecked(plain + GameUtilitiesManager.RandomInt).ToString(CultureInfo.InvariantCulture), locked.Text);
        // Holds for every input because the offset is at least 4, never 0.
        Assert.NotEqual(plain.ToString(CultureInfo.InvariantCulture), locked.Text);
    }
}
