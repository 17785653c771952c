using ICSharpCode.SharpZipLib.Zip;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// Packs the configuration JSON files of a folder into the password-protected "data_ref" archive (AES-256
/// entries), used by the build and by tests. Entries are written in name order with a fixed time stamp; only the
/// encryption salt, drawn by the zip library, differs between runs.
/// </summary>
public static class DataArchivePacker
{
    private static readonly DateTime EntryTime = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The *.json files directly inside <paramref name="folder"/>, in ordinal name order.</summary>
    public static IReadOnlyList<string> ListFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.json", SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal).ToList();

    public static byte[] Pack(string folder, string password)
    {
        var files = ListFiles(folder).Select(f => (Path.GetFileName(f), File.ReadAllBytes(f)));
        return Pack(files, password);
    }

    public static byte[] Pack(IEnumerable<(string Name, byte[] Bytes)> entries, string password)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipOutputStream(output) { IsStreamOwner = false, Password = password })
        {
            zip.SetLevel(9);
            foreach (var (name, bytes) in entries)
            {
                zip.PutNextEntry(new ZipEntry(name)
                {
                    AESKeySize = 256,
                    CompressionMethod = CompressionMethod.Deflated,
                    DateTime = EntryTime,
                    IsUnicodeText = true,
                });
                zip.Write(bytes, 0, bytes.Length);
                zip.CloseEntry();
            }
            zip.Finish();
        }
        return output.ToArray();
    }
}
