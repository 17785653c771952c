using System.Globalization;
using Tidefall.Host.Localization;

namespace Tidefall.Game.Saving;

/// <summary>Why a save could not be written, as the player is told it: a full disk, a read-only folder, or another fault.</summary>
public static class SaveWriteFailure
{
    public const string DiskFullKey = "ui-save_failed_disk_full";
    public const string ReadOnlyKey = "ui-save_failed_read_only";
    public const string OtherKey = "ui-save_failed";

    // The codes a full disk and a read-only file system give, on Linux (errno) and on Windows (system error).
    private const int NoSpaceErrno = 28;
    private const int ReadOnlyFileSystemErrno = 30;
    private const int HandleDiskFullError = 39;
    private const int DiskFullError = 112;

    /// <summary>The localization key for <paramref name="failure"/>.</summary>
    public static string KeyOf(Exception failure)
    {
        if (failure is UnauthorizedAccessException) return ReadOnlyKey;
        var code = failure.HResult & 0xFFFF;
        if (OperatingSystem.IsWindows()) return code is HandleDiskFullError or DiskFullError ? DiskFullKey : OtherKey;
        return code switch
        {
            NoSpaceErrno => DiskFullKey,
            ReadOnlyFileSystemErrno => ReadOnlyKey,
            _ => OtherKey,
        };
    }

    /// <summary>The player's text: the cause and the folder the save goes to.</summary>
    public static string Describe(Exception failure, string folder) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Get(KeyOf(failure)), folder);
}
