using System.Buffers;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Saving;

/// <summary>
/// The game's save files: one enciphered, length-prefixed text per module in the private files directory.
/// Background writes encipher on a worker, one at a time per module, and land on the main thread in call order.
/// </summary>
public sealed class SaveFilesStorage
{
    public const string Extension = ".bds";
    private const int MaxPrefixBytes = 5;

    private readonly MainThreadDispatcher _dispatcher;
    private readonly Dictionary<string, SaveModule> _modules = new(StringComparer.Ordinal);

    public SaveFilesStorage(string directory, MainThreadDispatcher dispatcher)
    {
        SaveDirectory = directory;
        _dispatcher = dispatcher;
        Directory.CreateDirectory(directory);
        AtomicFile.RemoveStaleTemporaryFiles(directory);
    }

    public string SaveDirectory { get; }

    /// <summary>Runs before each file is written, with its path; tests throw from it to play a full disk or a read-only folder.</summary>
    internal Action<string>? BeforeWrite { get; set; }

    /// <summary>The store the start-up opened with <see cref="Open"/> for the current engine's game.</summary>
    public static SaveFilesStorage GetInstance() => GameContext.Current.SaveFiles;

    /// <summary>
    /// Opens the store over <paramref name="directory"/> as the current engine's one store (the start-up, and tests).
    /// </summary>
    public static SaveFilesStorage Open(string directory, MainThreadDispatcher dispatcher)
    {
        var store = new SaveFilesStorage(directory, dispatcher);
        GameContext.Current.Attach(store);
        return store;
    }

    public string GetFilePath(string moduleName) => Path.Combine(SaveDirectory, moduleName + Extension);

    public bool Exists(string moduleName) => File.Exists(GetFilePath(moduleName));

    /// <summary>
    /// Copies the module's unreadable file beside it as "NAME.bds.damaged" (".damaged.2" and on when an older copy
    /// is there, which is never replaced; none when a copy holds the same bytes), so a reader that starts over and
    /// writes again keeps what was there. Returns the copy's path, or null when there was no file.
    /// </summary>
    public string? KeepDamagedCopy(string moduleName) => SetAside(moduleName, move: false);

    /// <summary>Like <see cref="KeepDamagedCopy"/>, but the file is moved there; returns the new path, or null when there was no file.</summary>
    public string? MoveAside(string moduleName) => SetAside(moduleName, move: true);

    private string? SetAside(string moduleName, bool move)
    {
        var path = GetFilePath(moduleName);
        return File.Exists(path) ? AtomicFile.KeepDamaged(path, move) : null;
    }

    public void Delete(string moduleName)
    {
        var path = GetFilePath(moduleName);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>The deciphered text, or "" when the module has no file. A damaged file throws <see cref="SaveFileCorruptedException"/>.</summary>
    public string Read(string moduleName, string password)
    {
        var path = GetFilePath(moduleName);
        if (!File.Exists(path)) return "";
        return Decipher(moduleName, ReadFileText(moduleName, path), password);
    }

    /// <summary>
    /// Like <see cref="Read"/>, but the file is deciphered within one pooled buffer and <paramref name="parse"/> gets
    /// the UTF-8 text (empty when the module has no file): a large save then makes no copies of its text.
    /// </summary>
    internal T ReadUtf8<T>(string moduleName, string password, Func<ReadOnlySpan<byte>, T> parse)
    {
        var path = GetFilePath(moduleName);
        if (!File.Exists(path)) return parse([]);
        byte[] buffer;
        int size;
        using (var file = File.OpenHandle(path))
        {
            var length = RandomAccess.GetLength(file);
            if (length > Array.MaxLength) throw new SaveFileCorruptedException(moduleName, $"the file is too large ({length} bytes)");
            size = (int)length;
            buffer = ArrayPool<byte>.Shared.Rent(size);
            size = ReadFully(file, buffer.AsSpan(0, size));
        }
        try
        {
            var body = Body(moduleName, buffer.AsSpan(0, size));
            int plainLength;
            try
            {
                plainLength = SaveDataCipher.DecryptInPlace(body, password);
            }
            catch (FormatException ex)
            {
                throw new SaveFileCorruptedException(moduleName, ex.Message, ex);
            }
            return parse(body[..plainLength]);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Writes the module's file now; a failed write (full disk, read-only folder) throws and leaves the old file.</summary>
    public void WriteSync(string moduleName, string text, string password) =>
        WriteFileText(GetFilePath(moduleName), SaveDataCipher.Encrypt(text, password));

    /// <summary>
    /// Writes <paramref name="json"/> as <see cref="WriteSync(string, string, string)"/> writes its printed text, but
    /// prints, enciphers and prefixes it within one pooled buffer, so a large save makes no copies of its text.
    /// </summary>
    internal void WriteSync(string moduleName, JsonNode json, string password)
    {
        using var output = new PooledByteWriter(MaxPrefixBytes);
        json.PrintTo(output);
        var plainLength = output.WrittenCount;
        var buffer = output.GetBuffer(SaveDataCipher.EncipheredLength(plainLength));
        var length = SaveDataCipher.EncryptInPlace(buffer[MaxPrefixBytes..], plainLength, password);
        var start = PutPrefix(buffer, length);
        WriteFile(GetFilePath(moduleName), buffer[start..(MaxPrefixBytes + length)]);
    }

    /// <summary>
    /// Queues a write; enciphering runs on the module's worker and the file is written on the main thread, then
    /// <paramref name="written"/> runs there. A write that is dropped never calls either; one that fails is logged
    /// and calls <paramref name="failed"/> instead.
    /// </summary>
    public void WriteAsync(string moduleName, string text, string password, Action? written = null, Action<Exception>? failed = null)
    {
        var record = new SaveData(moduleName, text, password, GetFilePath(moduleName), written, failed);
        if (!_modules.TryGetValue(moduleName, out var module)) _modules[moduleName] = module = new SaveModule();
        if (module.Running != null) module.Queue.Enqueue(record);
        else Start(module, record);
    }

    /// <summary>Drops the module's queued writes and discards the one being enciphered.</summary>
    public void ClearModule(string moduleName)
    {
        if (!_modules.TryGetValue(moduleName, out var module)) return;
        if (module.Running != null) module.Running.Cancelled = true;
        module.Queue.Clear();
    }

    /// <summary>True while the module has a write being enciphered or waiting.</summary>
    public bool HasPendingWrites(string moduleName) =>
        _modules.TryGetValue(moduleName, out var m) && (m.Running != null || m.Queue.Count > 0);

    /// <summary>
    /// Reads the file now and deciphers it on a worker; <paramref name="callback"/> gets the text on the main thread
    /// ("" at once when there is no file). A damaged file goes to <paramref name="onError"/> instead, never as "".
    /// </summary>
    public void ReadAsync(string moduleName, string password, Action<string> callback, Action<Exception>? onError = null)
    {
        var path = GetFilePath(moduleName);
        if (!File.Exists(path))
        {
            callback("");
            return;
        }
        string raw;
        try
        {
            raw = ReadFileText(moduleName, path);
        }
        catch (SaveFileCorruptedException ex)
        {
            Fail(ex, onError);
            return;
        }
        _dispatcher.Work.Run(() => Decipher(moduleName, raw, password), t =>
        {
            if (t.IsCompletedSuccessfully) callback(t.Result);
            else Fail(t.Exception!.GetBaseException(), onError);
        });
    }

    private static void Fail(Exception ex, Action<Exception>? onError)
    {
        Log.Error($"Save read failed: {ex.Message}");
        onError?.Invoke(ex);
    }

    private void Start(SaveModule module, SaveData record)
    {
        var job = new Job(record);
        module.Running = job;
        _dispatcher.Work.Run(() => SaveDataCipher.Encrypt(record.RawJson, record.FilePass), t => OnEncryptCompleted(module, job, t));
    }

    private void OnEncryptCompleted(SaveModule module, Job job, Task<string> work)
    {
        module.Running = null;
        try
        {
            if (!work.IsCompletedSuccessfully)
            {
                var error = work.Exception!.GetBaseException();
                Log.Error($"{job.Record.ModuleName}{Extension}: enciphering failed, write dropped: {error.Message}");
                job.Record.Failed?.Invoke(error);
            }
            else if (!job.Cancelled) WriteLanded(job.Record, work.Result);
        }
        finally
        {
            if (module.Queue.Count > 0) Start(module, module.Queue.Dequeue());
        }
    }

    private void WriteLanded(SaveData record, string enciphered)
    {
        try
        {
            WriteFileText(record.FilePath, enciphered);
        }
        catch (Exception ex) when (IsWriteFailure(ex))
        {
            Log.Error($"{record.ModuleName}{Extension}: the file could not be written, the old one is kept: {ex.Message}");
            record.Failed?.Invoke(ex);
            return;
        }
        record.Written?.Invoke();
    }

    /// <summary>What a write to a full disk, a read-only or vanished folder throws.</summary>
    public static bool IsWriteFailure(Exception ex) => ex is IOException or UnauthorizedAccessException;

    private static string Decipher(string moduleName, string raw, string password)
    {
        try
        {
            return SaveDataCipher.Decrypt(raw, password);
        }
        catch (FormatException ex)
        {
            throw new SaveFileCorruptedException(moduleName, ex.Message, ex);
        }
    }

    /// <summary>Writes the length-prefixed UTF-8 text through a temporary file, so a crash keeps the old file.</summary>
    internal void WriteFileText(string path, string text)
    {
        var bytes = new byte[MaxPrefixBytes + Encoding.UTF8.GetByteCount(text)];
        var length = Encoding.UTF8.GetBytes(text, bytes.AsSpan(MaxPrefixBytes));
        WriteFile(path, bytes.AsSpan(PutPrefix(bytes, length)));
    }

    private void WriteFile(string path, ReadOnlySpan<byte> bytes)
    {
        BeforeWrite?.Invoke(path);
        AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Writes the length prefix just before the body, which starts after the first 5 bytes; returns where it starts.</summary>
    private static int PutPrefix(Span<byte> buffer, int bodyLength)
    {
        Span<byte> prefix = stackalloc byte[MaxPrefixBytes];
        var n = 0;
        var length = (uint)bodyLength;
        do
        {
            var b = (byte)(length & 0x7F);
            length >>= 7;
            if (length != 0) b |= 0x80;
            prefix[n++] = b;
        }
        while (length != 0);
        prefix[..n].CopyTo(buffer[(MaxPrefixBytes - n)..]);
        return MaxPrefixBytes - n;
    }

    internal static string ReadFileText(string moduleName, string path) => Encoding.UTF8.GetString(Body(moduleName, File.ReadAllBytes(path)));

    /// <summary>
    /// The text the length prefix promises. A bad prefix, a cut-off file, or bytes after the text (every write
    /// replaces the whole file, so nothing follows it) throw <see cref="SaveFileCorruptedException"/>.
    /// </summary>
    private static Span<byte> Body(string moduleName, Span<byte> bytes)
    {
        long length = 0;
        var i = 0;
        while (true)
        {
            if (i >= bytes.Length) throw new SaveFileCorruptedException(moduleName, "the length prefix is cut off");
            if (i >= MaxPrefixBytes) throw new SaveFileCorruptedException(moduleName, "the length prefix is longer than 5 bytes");
            var b = bytes[i];
            length |= (long)(b & 0x7F) << (7 * i);
            i++;
            if ((b & 0x80) == 0) break;
        }
        if (length > bytes.Length - i)
            throw new SaveFileCorruptedException(moduleName, $"the file holds {bytes.Length - i} of the {length} bytes its prefix promises");
        if (length < bytes.Length - i)
            throw new SaveFileCorruptedException(moduleName, $"the file holds {bytes.Length - i} bytes where its prefix promises {length}");
        return bytes.Slice(i, (int)length);
    }

    private static int ReadFully(SafeFileHandle file, Span<byte> buffer)
    {
        var total = 0;
        while (total < buffer.Length)
        {
            var n = RandomAccess.Read(file, buffer[total..], total);
            if (n == 0) break;
            total += n;
        }
        return total;
    }

    private sealed record SaveData(string ModuleName, string RawJson, string FilePass, string FilePath, Action? Written, Action<Exception>? Failed);

    private sealed class Job(SaveData record)
    {
        public SaveData Record { get; } = record;
        public bool Cancelled;
    }

    private sealed class SaveModule
    {
        public readonly Queue<SaveData> Queue = new();
        public Job? Running;
    }
}
