/*
 * Loads the archive password from the installation settings, packs the folder with it and writes
 * the result to the output path. Exit code 0 means success, 1 a reported configuration or file
 * error, and 2 a wrong argument count.
 */
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Host.Storage;

namespace Tidefall.DataPack;

/// <summary>Build step: packs the configuration folder into the "data_ref" archive. Arguments: folder, installation settings, output.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 3)
        {
            Console.Error.WriteLine("usage: Tidefall.DataPack CONTENT_DATA_FOLDER INSTALLATION_SETTINGS OUTPUT");
            return 2;
        }
        try
        {
            var password = InstallationSettings.Load(args[1]).ArchivePassword;
            // Packing finishes before the write begins, so a packing failure leaves the output
            // path untouched.
            AtomicFile.WriteAllBytes(args[2], DataArchivePacker.Pack(args[0], password));
            return 0;
        }
        catch (Exception ex) when (ex is ConfigurationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"data_ref: {ex.Message}");
            return 1;
        }
    }
}
