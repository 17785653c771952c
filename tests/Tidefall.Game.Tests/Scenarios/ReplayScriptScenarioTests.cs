/*
 * Checks replay scripts at two moments: while they are parsed and while they play. Parsing gets
 * the game's step kinds, built from the engine and the names in the installation, so a bad name or
 * value raises a FormatException before any step runs. Played scripts go through WindowReplay,
 * which returns the script with its outcome in Finished and Failure. One played script is made to
 * go wrong and must stop with a precise message, the other must run through without one.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Replays;
using Tidefall.Host.Input;
using Tidefall.Host.Input.Scripts;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>Replay scripts read with the game's step kinds: refused before they play when they name what is not there, failed when they drift.</summary>
public sealed class ReplayScriptScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    /// <summary>
    /// One test freezes the static clock, so it is reset after all of them.
    /// </summary>
    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    /// <summary>
    /// Each case holds one mistake and the message that must point at it. Steps count from 0 and
    /// nested keys are joined with dots: in the case with "NoSuchDialog" the key press is step 0,
    /// so the fault is at step 1, key "wait.closed". An unknown item is refused even with the
    /// amount 0, as "stone_ax" shows beside the valid "stone_axe".
    /// </summary>
    [Theory]
    [InlineData("""[{"click": "MainMenuPanelView/PlayButton"}]""", "step 0, key \"click\": unknown widget 'PlayButton'")]
    [InlineData("""[{"click": "CraftSlot[rope"}]""", "step 0, key \"click\": 'CraftSlot[rope' needs a key in brackets")]
    [InlineData("""[{"t": 1, "key": "C"}, {"wait": {"closed": "NoSuchDialog"}}]""", "step 1, key \"wait.closed\": unknown widget 'NoSuchDialog'")]
    [InlineData("""[{"wait": {"scene": "PlayerBaseIsle"}}]""", "step 0, key \"wait.scene\": unknown scene 'PlayerBaseIsle'")]
    [InlineData("""[{"expect": {"carried": {"stone_axe": 1, "stone_ax": 0}}}]""", "step 0, key \"expect.carried.stone_ax\": unknown item 'stone_ax'")]
    [InlineData("""[{"expect": {"carried": {"wood": -1}}}]""", "step 0, key \"expect.carried.wood\": needs a whole number, not -1")]
    [InlineData("""[{"wait": {"inbox": {"metal_ax": 1}}}]""", "step 0, key \"wait.inbox.metal_ax\": unknown item 'metal_ax'")]
    [InlineData("""[{"give": {"campfire": 1, "wod": 2}}]""", "step 0, key \"give.wod\": unknown item 'wod'")]
    [InlineData("""[{"expect": {"quest": "day_9_task_9"}}]""", "step 0, key \"expect.quest\": unknown quest task 'day_9_task_9'")]
    [InlineData("""[{"expect": {"position": [1, 2], "within": 1}}]""", "step 0, key \"expect.position\": needs 3 numbers")]
    [InlineData("""[{"walk": "Palm", "within": 1.6}]""", "step 0, key \"walk\": unknown resource producer kind, creature or entity template 'Palm'")]
    [InlineData("""[{"aim": "Deer"}]""", "step 0, key \"aim\": unknown resource producer kind, creature or entity template 'Deer'")]
    [InlineData("""[{"walk": [1, 2], "within": 3}]""", "step 0, key \"walk\": needs 3 numbers")]
    [InlineData("""[{"wait": {"dead": "unicorn"}}]""", "step 0, key \"wait.dead\": unknown creature 'unicorn'")]
    [InlineData("""[{"wait": {"clock": 24}}]""", "step 0, key \"wait.clock\": an hour of the day from 0 up to 24, not 24")]
    [InlineData("""[{"drag": "PlayerInventoryInteractionPanel/InventorySlot[bow]"}]""", "step 0, key \"to\": is missing")]
    [InlineData("""[{"walk": "Tree"}]""", "step 0, key \"within\": is missing")]
    [InlineData("""[{"expect": {"text": "SelectSaveGameSlotToLoadDialog/Slot1"}}]""", "step 0, key \"expect.is\": is missing")]
    public void A_script_naming_what_the_game_does_not_have_is_refused_before_it_plays(string json, string expected)
    {
        // Parsing alone has to throw; the script is not handed to a host loop, and the game is not
        // started for these cases.
        var ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse(json, Kinds()));
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The drift that once passed unseen: the replay picks the wrong recipe (a second knife instead of the axe). The
    /// wait for the axe times out, and the run fails naming the step and what was carried instead.
    /// </summary>
    [Fact]
    public void A_replay_that_drifts_fails_at_the_first_wait_or_check_that_cannot_hold()
    {
        GameClock.Freeze(FirstPlayableRunScenarioTests.Start);
        // The recorded run is altered in memory, the file stays as it is. If the recording no
        // longer contained this slot name, Replace would change nothing and the expected failure
        // would not come.
        var drifting = File.ReadAllText(WindowReplay.PathOf("first-playable.json")).Replace("CraftSlot[stone_axe]", "CraftSlot[knife]", StringComparison.Ordinal);

        var script = WindowReplay.Play(_boot, drifting);

        // Finished is true for a failed script too, so success can be told only by Failure being
        // null.
        Assert.True(script.Finished);
        // The step number is left open so that steps can be added to the recording; the item, the
        // wait time and the found amount are fixed.
        Assert.Matches(@"^input script step \d+ \(wait\): timed out after 30 s: waited for 1 stone_axe carried; found 0 stone_axe$", script.Failure);
    }

    /// <summary>A stage set up by "give" as soon as the new game plays.</summary>
    [Fact]
    public void Give_puts_the_items_in_the_players_inventory_once_he_plays()
    {
        // The order matters: the waits hold back the clicks until the menu button is there, and
        // "give" until the island scene is reached, since the items need a player to receive them.
        var script = WindowReplay.Play(_boot, """
            [
              {"wait": {"widget": "MainMenuPanelView/PlayGameButton"}, "timeout": 120},
              {"click": "MainMenuPanelView/PlayGameButton"},
              {"click": "SelectSaveGameSlotToLoadDialog/Slot1"},
              {"click": "SelectSaveGameSlotToLoadDialog/NewGameButton"},
              {"wait": {"scene": "PlayerBaseIsland"}, "timeout": 120},
              {"give": {"campfire": 1, "stone": 3}},
              {"expect": {"carried": {"campfire": 1}}},
              {"expect": {"carried": {"stone": 3}}}
            ]
            """);

        Assert.True(script.Finished);
        Assert.Null(script.Failure);
    }

    /// <summary>
    /// Needs the boot helper to have been constructed, because the names are read from the current
    /// context's installation.
    /// </summary>
    private ScriptStepKinds Kinds() =>
        GameScriptSteps.Create(_boot.Host.Engine, GameScriptNames.FromInstallation(GameContext.Current.Installation));
}
