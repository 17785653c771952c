using ICSharpCode.SharpZipLib.Zip;

namespace Tidefall.Game.Core.Data;

/// <summary>Extracts one entry of the configuration archive; the archive carries its password.</summary>
public static class ZipEntryHelper
{
    public static void Extract(ZipFile archive, ZipEntry entry, Stream output)
    {
        using var input = archive.GetInputStream(entry);
        input.CopyTo(output);
    }
}
