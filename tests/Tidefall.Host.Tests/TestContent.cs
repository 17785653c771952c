/*
 * Locates the content folder by walking up from the test binaries, and reads the shipped font from
 * it.
 */
namespace Tidefall.Host.Tests;

/// <summary>Finds the repository's content folder from the test binaries.</summary>
internal static class TestContent
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // Testing for a known file skips unrelated folders that are also called "content". The
            // walk ends when the drive root has no parent.
            if (File.Exists(Path.Combine(candidate, "Localization.csv"))) return candidate;
        }
        throw new DirectoryNotFoundException("No content folder above the test binaries.");
    }

    public static byte[] FontBytes => File.ReadAllBytes(Path.Combine(Root, "fonts", "DejaVuSans.ttf"));
}
