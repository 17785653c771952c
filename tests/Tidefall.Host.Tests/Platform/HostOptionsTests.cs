/*
 * Checks the command line parser by its two results: the options, or null together with a reason
 * in the out parameter. The help text is held to the same list of option names.
 */
using Tidefall.Host.Platform;

namespace Tidefall.Host.Tests.Platform;

public sealed class HostOptionsTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = HostOptions.Parse(
            ["--headless", "--frames", "120", "--data-dir", "d", "--seed", "4", "--input-script", "s.json", "--frame-cap", "15", "--screenshot", "p.png", "--scene", "Demo", "--debug-ai"],
            out var error)!;
        Assert.Null(error);
        Assert.Equal((true, 120, "d", 4, "s.json", 15, "p.png", "Demo"),
            (o.Headless, o.Frames, o.DataDirectory, o.Seed, o.InputScript, o.FrameCap, o.Screenshot, o.Scene));
        Assert.False(o.ShowHelp);
        Assert.True(o.DebugAi);
        // With no arguments parsing still succeeds, and the flag is off.
        Assert.False(HostOptions.Parse([], out _)!.DebugAi);
    }

    [Fact]
    public void Help_is_an_option_and_lists_every_option_on_its_own_line()
    {
        Assert.True(HostOptions.Parse(["--help"], out _)!.ShowHelp);
        // The space added to each name makes the whole name match, and the line must go on after
        // it.
        foreach (var option in new[] { "--headless", "--frames", "--data-dir", "--seed", "--input-script", "--frame-cap", "--screenshot", "--scene", "--assign-ids", "--debug-ai", "--help" })
            Assert.Single(HostOptions.Help.Split('\n'), l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames x", "--frames needs a whole number, not 'x'")]
    [InlineData("--frames -1", "--frames needs a whole number, not '-1'")]
    [InlineData("--fast", "unknown option '--fast'")]
    public void Rejects_bad_arguments_with_a_reason(string args, string expected)
    {
        // Splitting "--frames" alone gives one argument and so no value, while in "--frames -1"
        // the -1 is taken as the value and refused as a number.
        Assert.Null(HostOptions.Parse(args.Split(' '), out var error));
        Assert.Equal(expected, error);
    }
}
