namespace Tidefall.Bench;

/// <summary>Where the benchmarks find the repository: BenchmarkDotNet runs them from a build folder of its own.</summary>
internal static class BenchPaths
{
    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tidefall.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
