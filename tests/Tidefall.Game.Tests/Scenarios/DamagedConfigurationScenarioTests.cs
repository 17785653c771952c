/*
 * Boots the game with one data file replaced or removed, loads the first scene and steps until the
 * engine asks to quit. Each row gives the file, its new text and the beginning of the one error
 * line expected.
 */
namespace Tidefall.Game.Tests.Scenarios;

/// <summary>A broken shipped data file stops start-up with one line that names the file (and the key when there is one).</summary>
public sealed class DamagedConfigurationScenarioTests
{
    /// <summary>
    /// The expected text is a prefix, so a row can stop before a detail such as the byte position.
    /// A null text removes the file, and for ScenesData.json that must read the same as an empty
    /// object.
    /// </summary>
    [Theory]
    [InlineData("ScenesData.json", "[]", "Start-up stopped: ScenesData.json: the root is an array; a JSON object was expected")]
    [InlineData("ScenesData.json", "null", "Start-up stopped: ScenesData.json: the root is null; a JSON object was expected")]
    [InlineData("ScenesData.json", "{}", "Start-up stopped: ScenesData.json: MainMenuScene: the main menu scene is not configured.")]
    [InlineData("ScenesData.json", null, "Start-up stopped: ScenesData.json: MainMenuScene: the main menu scene is not configured.")]
    [InlineData("PlantsData.json", "[1, 2]", "Start-up stopped: PlantsData.json: the root is an array")]
    [InlineData("Animals.json", "{\"wolf\": {", "Start-up stopped: Animals.json: syntax error")]
    [InlineData("Items.json", "{\"resources\": {\"wood\": {\"names\": [\"\\ud800\"]}}}", "Start-up stopped: Items.json: syntax error at byte ")]
    [InlineData("Paths.json", "\"paths\"", "Start-up stopped: Paths.json: the root is a text")]
    public void A_broken_data_file_stops_start_up_naming_it(string file, string? text, string expected)
    {
        using var boot = new GameBoot(editData: files =>
        {
            if (text == null) files.Remove(file);
            else files[file] = text;
        });
        boot.Host.Engine.Scenes.LoadScene(GameBoot.FirstScene);
        // The wait's result is not used; if 300 frames pass without a quit, the next assertion
        // fails.
        boot.Host.StepUntil(() => boot.Host.Engine.QuitRequested, 300);

        Assert.True(boot.Host.Engine.QuitRequested);
        // The program exits with an error on this, so scripts and CI see the stop.
        Assert.True(GameBoot.Game.StartUpStopped);
        // Single also fails on a second stop line, so one broken file must not set off a chain of
        // reports.
        var stopped = Assert.Single(boot.Errors, e => e.StartsWith("Start-up stopped: ", StringComparison.Ordinal));
        Assert.StartsWith(expected, stopped);
        Assert.DoesNotContain("damaged or its password is wrong", stopped);
    }
}
