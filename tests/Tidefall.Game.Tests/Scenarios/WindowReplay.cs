using Tidefall.Game.Context;
using Tidefall.Game.Replays;
using Tidefall.Host.Input;
using Tidefall.Host.Platform;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>Plays a window replay of .ci headless from the first scene, with the step kinds the window reads it with.</summary>
internal static class WindowReplay
{
    public static string PathOf(string file) => Path.Combine(DataFixture.RepoRoot, ".ci", file);

    /// <summary>Reads the script against the booted game's names and plays it to its end, a failure or ten minutes of frames.</summary>
    public static ScriptedInput Play(GameBoot boot, string scriptText)
    {
        var engine = boot.Host.Engine;
        var script = ScriptedInput.Parse(scriptText, GameScriptSteps.Create(engine, GameScriptNames.FromInstallation(GameContext.Current.Installation)));
        engine.Scenes.LoadScene(GameBoot.FirstScene);
        HostLoop.Run(engine, new HeadlessBackend(input: script), frameLimit: 60 * 600, afterFrame: _ =>
        {
            if (script.Finished) engine.Quit();
        });
        return script;
    }

    /// <summary>Plays a replay of .ci by file name: every wait and check holds, it reaches its end and nothing is logged as an error.</summary>
    public static void AssertPlaysThrough(GameBoot boot, string file)
    {
        var script = Play(boot, File.ReadAllText(PathOf(file)));
        Assert.True(script.Failure == null, script.Failure);
        Assert.True(script.Finished);
        Assert.Empty(boot.Errors);
    }
}
