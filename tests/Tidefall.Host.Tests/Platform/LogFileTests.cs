using Tidefall.Host.Logging;

namespace Tidefall.Host.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tidefall-log").FullName;

    // A log of this test's own, so messages of tests running beside it stay out of the file.
    public LogFileTests() => StaticReset.ResetAll();

    public void Dispose()
    {
        Log.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Each_run_keeps_the_previous_log_and_stamps_its_lines()
    {
        var path = Path.Combine(_folder, "tidefall.log");
        Log.ConsoleVerbose = false;
        Log.OpenFile(path);
        Log.Info("first run");
        Log.OpenFile(path);
        Log.Warning("second run");
        Log.Reset();

        Assert.Contains("first run", File.ReadAllText(path + ".1"));
        var lines = File.ReadAllLines(path);
        Assert.StartsWith("Tidefall log started 20", lines[0]);
        Assert.Matches(@"^\[Warning\] \d+\.\d{3} second run$", lines[1]);
        Assert.DoesNotContain("first run", File.ReadAllText(path));
    }

    /// <summary>A log file that cannot be made (here a folder no one can write, as a read-only or full disk) never stops the game.</summary>
    [Fact]
    public void A_log_file_that_cannot_be_written_leaves_the_log_on_the_terminal()
    {
        var terminal = new StringWriter();
        var before = Console.Error;
        Console.SetError(terminal);
        try
        {
            Log.OpenFile("/proc/tidefall/tidefall.log");
            Log.Warning("after the failure");
            Log.Error("still running");
        }
        finally
        {
            Console.SetError(before);
        }
        var lines = terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.StartsWith("[Warning] The log file '/proc/tidefall/tidefall.log' cannot be written", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("after the failure", StringComparison.Ordinal));
        Assert.Equal(1, Log.ErrorCount);
    }
}
