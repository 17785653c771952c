/*
 * Puts a new player under the sea and checks the oxygen, the way up with Space and the respawn
 * from the options. The constructor starts the game, and both tests begin with the same dive,
 * which ends by confirming the underwater state. Time passes through host steps counted as
 * sixtieths of a second, so rates such as oxygen per second can be checked.
 */
using System.Numerics;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Widgets;
using Tidefall.Game.Tests.Frontend;
using Tidefall.Game.World;
using Tidefall.Game.World.Water;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>A new player who walks into the sea off the start island, through the real start-up.</summary>
public sealed class SeaScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public SeaScenarioTests() => _boot.StartNewGame();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Read afresh on each use; the type check fails the test at once if the level has another kind
    /// of player view.
    /// </summary>
    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    private static float Oxygen => GlobalWorldController.Instance!.PlayerEntity!.Stats.MainStats.O2Level.Value;

    private InputState Input => _boot.Host.Engine.Input;

    /// <summary>
    /// Sixty steps make a second, rounded to whole steps: 0.5 gives 30.
    /// </summary>
    private void Seconds(float seconds) => _boot.Host.Step((int)MathF.Round(seconds * 60f));

    private void Dive()
    {
        // The loader and the help dialog must be gone before the player is moved, so that the dive
        // starts from normal play.
        Assert.True(_boot.Host.StepUntil(() => !GameBoot.Game.DisplayManager!.Loader!.IsVisible, 600));
        _boot.CloseHelp();
        Seconds(0.5f);
        // Places the player over the sea instead of walking there; the second that follows lets
        // him sink and the water detection change its state.
        Player.Transform.Position = new Vector3(0, 1, -150);
        Seconds(1f);
        Assert.Equal(PlayerInWaterState.UnderWater, Player.WorldInteraction!.WaterDetection!.State);
    }

    [Fact]
    public void Under_the_sea_the_oxygen_bar_shows_and_falls_four_a_second_and_Space_brings_the_player_up()
    {
        Dive();
        var bar = _boot.Host.Engine.Objects.FindAll<UiOxygenLevelView>().Single(v => v.IsAlive);
        var before = Oxygen;
        Seconds(2f);
        // Four a second over two seconds makes 8; the tolerance of 0.5 allows for the steps not
        // falling exactly on the reading.
        Assert.Equal(before - 8f, Oxygen, 0.5f);
        Assert.True(bar.IsBarShown, "no oxygen bar under water");
        Assert.True(bar.RootObj!.ActiveInHierarchy);

        var depth = Player.Transform.Position.Y;
        // Space stays held across both waits: after 1.5 seconds he must be more than one unit
        // higher, and after 4 more he must have left the underwater state.
        Input.SetKey(Key.Space, true);
        Seconds(1.5f);
        Assert.True(Player.Transform.Position.Y > depth + 1f, $"Space did not rise: {depth} -> {Player.Transform.Position.Y}");
        Seconds(4f);
        Input.SetKey(Key.Space, false);
        Assert.NotEqual(PlayerInWaterState.UnderWater, Player.WorldInteraction!.WaterDetection!.State);
    }

    [Fact]
    public void Respawn_from_the_in_game_options_takes_the_player_out_of_the_sea_to_the_respawn_point()
    {
        Dive();
        var options = UiIngameOptionsView.Open()!;
        FrontendFixture.Click(options.RespawnButton!);
        Seconds(0.5f);
        var respawn = LevelManager.Instance!.CurrentScene!.RespawnPosition;
        var at = Player.Transform.Position;
        // Compares X and Z alone, so a difference in height after half a second at the respawn
        // point does not matter.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(respawn.X, respawn.Z)) < 0.5f, $"respawned at {at}, not {respawn}");
        Assert.NotEqual(PlayerInWaterState.UnderWater, Player.WorldInteraction!.WaterDetection!.State);
        Assert.Empty(_boot.Errors);
    }
}
