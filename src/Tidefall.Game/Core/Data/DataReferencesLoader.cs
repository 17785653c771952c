using System.Buffers.Binary;
using System.Collections.Frozen;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using ICSharpCode.SharpZipLib.Zip;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// The configuration registry: unpacks every root entry of the "data_ref" archive into memory once, and hands out
/// the text of a configuration file by its <see cref="ReferencesNames"/> value.
/// </summary>
public sealed class DataReferencesLoader
{
    /// <summary>The archive's file name beside the executable.</summary>
    public const string ArchiveName = "data_ref";

    private static readonly FrozenDictionary<ReferencesNames, string> FileNames = new Dictionary<ReferencesNames, string>
    {
        [ReferencesNames.Paths] = "Paths.json",
        [ReferencesNames.MoneyShop] = "MoneyShop.json",
        [ReferencesNames.Items] = "Items.json",
        [ReferencesNames.PlayerInitialData] = "PlayerInitialData.json",
        [ReferencesNames.TestConfiguration] = "TestConfiguration.json",
        [ReferencesNames.ProducerTemplates] = "ProducerTemplates.json",
        [ReferencesNames.PlantsData] = "PlantsData.json",
        [ReferencesNames.GameSettingsPresets] = "GameSettingsPresets.json",
        [ReferencesNames.SaveGameTest] = "SaveGameTest.json",
        [ReferencesNames.GameWorldTimeData] = "WorldTimeData.json",
        [ReferencesNames.Animals] = "Animals.json",
        [ReferencesNames.BaseBuildings] = "BaseBuildings.json",
        [ReferencesNames.PlayerStats] = "PlayerStats.json",
        [ReferencesNames.SocialData] = "SocialData.json",
        [ReferencesNames.ConstructionLinksData] = "ConstructionLinksData.json",
        [ReferencesNames.ScenesData] = "ScenesData.json",
        [ReferencesNames.TransportData] = "TransportData.json",
        [ReferencesNames.ItemStorageTypes] = "ItemStorageTypes.json",
        [ReferencesNames.StartGameConfiguration] = "StartGameConfiguration.json",
        [ReferencesNames.SlotRequirements] = "ItemHolderSlotRequirements.json",
        [ReferencesNames.PlayerCustomPanelData] = "PlayerCustomPanelData.json",
        [ReferencesNames.GameColorSchemes] = "GameColorSchemes.json",
        [ReferencesNames.SpritesData] = "SpritesData.json",
        [ReferencesNames.PetsData] = "Pets.json",
        [ReferencesNames.EntitiesData] = "PlacedObjectsData.json",
        [ReferencesNames.ShopItems] = "ShopItems.json",
        [ReferencesNames.LootBoxesData] = "LootBoxesData.json",
        [ReferencesNames.CraftProperties] = "CraftProperties.json",
        [ReferencesNames.ConversionRecipesData] = "ConversionRecipesData.json",
        [ReferencesNames.MeleeWeaponsData] = "MeleeWeaponsData.json",
        [ReferencesNames.FireWeaponsData] = "FireWeaponsData.json",
        [ReferencesNames.PaintsAndSkinsData] = "PaintsAndSkins.json",
        [ReferencesNames.ElectricitySystemData] = "ElectricitySystemData.json",
        [ReferencesNames.HelpData] = "HelpData.json",
        [ReferencesNames.PlayerQuestTasks] = "PlayerQuestTasks.json",
    }.ToFrozenDictionary();

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly byte[] _archive;
    private readonly string _password;
    private readonly string _archiveName;

    /// <summary>
    /// Unpacks the archive. A damaged archive, a wrong password or an entry that is not JSON text throws
    /// <see cref="ConfigurationException"/> naming the archive and the entry.
    /// </summary>
    public DataReferencesLoader(byte[] archive, string password, string archiveName = ArchiveName)
    {
        _archive = archive;
        _password = password;
        _archiveName = archiveName;
        LoadArchive();
        ContentHash = HashContent();
    }

    /// <summary>Loads the archive file at <paramref name="path"/>; a missing file stops start-up with its name.</summary>
    public static DataReferencesLoader FromFile(string path, string password)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ConfigurationException(Path.GetFileName(path), "", $"the configuration archive cannot be read ({ex.Message})", ex);
        }
        return new DataReferencesLoader(bytes, password, Path.GetFileName(path));
    }

    /// <summary>The file name of a configuration file, or null for <see cref="ReferencesNames.DailyBonus"/>, which has none.</summary>
    public static string? FileNameOf(ReferencesNames name) => FileNames.GetValueOrDefault(name);

    /// <summary>
    /// A hash of the deciphered entries, names and texts in name order: equal for equal content however it was
    /// packed (every packing draws its own salt, so the archive bytes differ).
    /// </summary>
    public string ContentHash { get; }

    /// <summary>Entry names held, in archive order.</summary>
    public IReadOnlyCollection<string> EntryNames => _texts.Keys;

    /// <summary>The file's text, or null (logged) when the archive has no such entry.</summary>
    public string? GetFileText(ReferencesNames name) => GetFileText(FileNames[name]);

    /// <summary>The text of the entry named <paramref name="file"/>, or null (logged) when the archive has none.</summary>
    public string? GetFileText(string file)
    {
        if (_texts.TryGetValue(file, out var text)) return text;
        Log.Error("Reference not found in loaded files: " + file);
        return null;
    }

    public MemoryStream OpenArchiveStream() => new(_archive, writable: false);

    private void LoadArchive()
    {
        (int Index, string Name)[] files;
        try
        {
            using var zip = OpenZip();
            files = [.. zip.Cast<ZipEntry>().Where(e => e.IsFile).Select(e => ((int)e.ZipFileIndex, e.Name))];
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw Damaged("", ex);
        }
        // Every AES entry has its own salt, so each one costs a key derivation: the entries are read side by side,
        // each worker through its own reader, and kept in archive order.
        var texts = new string[files.Length];
        var failures = new Exception?[files.Length];
        Parallel.For(0, files.Length, OpenZip, (i, _, zip) =>
        {
            try
            {
                using var buffer = new MemoryStream();
                ZipEntryHelper.Extract(zip, zip[files[i].Index], buffer);
                buffer.Position = 0;
                texts[i] = ReadJsonText(files[i].Name, buffer);
            }
            // The zip reader throws many types for a damaged file or a wrong password; every one stops start-up here.
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                failures[i] = ex;
            }
            return zip;
        }, zip => zip.Close());
        for (var i = 0; i < files.Length; i++)
        {
            if (failures[i] is ConfigurationException configuration) throw configuration;
            if (failures[i] is { } failure) throw Damaged(files[i].Name, failure);
            _texts[files[i].Name] = texts[i];
        }
    }

    private string HashContent()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[sizeof(int)];
        foreach (var (name, text) in _texts.OrderBy(static t => t.Key, StringComparer.Ordinal))
        {
            // Each length ahead of its bytes, so that no two different sets of entries run together alike.
            foreach (var part in (string[])[name, text])
            {
                var bytes = Encoding.UTF8.GetBytes(part);
                BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
                hash.AppendData(length);
                hash.AppendData(bytes);
            }
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private ZipFile OpenZip() => new(OpenArchiveStream()) { Password = _password };

    private ConfigurationException Damaged(string entry, Exception ex)
    {
        var where = entry.Length == 0 ? "" : $"entry '{entry}': ";
        return new ConfigurationException(_archiveName, "", $"{where}the configuration archive is damaged or its password is wrong ({ex.Message})", ex);
    }

    /// <summary>
    /// The entry's text, checked whole here so that no reader meets a broken file later: it must be UTF-8, JSON
    /// without syntax errors (escapes included) and an object at its root. A failure names the entry.
    /// </summary>
    private string ReadJsonText(string entryName, MemoryStream buffer)
    {
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException ex)
        {
            throw new ConfigurationException(entryName, "", $"not UTF-8 text at byte {ex.Index} (in the archive {_archiveName})", ex);
        }
        if (bytes.Trim(" \t\r\n"u8).IsEmpty) throw Problem(entryName, "the file is empty; a JSON object was expected");
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 });
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject) throw Problem(entryName, $"the root is {Describe(reader.TokenType)}; a JSON object was expected");
            while (reader.Read())
            {
                // The reader checks an escape's form but not its meaning: a lone surrogate shows only once decoded.
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && reader.ValueIsEscaped) _ = reader.GetString();
                else if (reader.TokenType == JsonTokenType.Number && !JsonNode.IsNumberInRange(ref reader))
                    throw Problem(entryName, $"a number out of range at byte {reader.TokenStartIndex}");
            }
        }
        catch (JsonException ex)
        {
            throw new ConfigurationException(entryName, "", $"syntax error (in the archive {_archiveName}): {JsonExcerpt.Message(ex.Message)}", ex);
        }
        catch (InvalidOperationException ex)
        {
            throw new ConfigurationException(entryName, "", $"syntax error at byte {reader.TokenStartIndex} (in the archive {_archiveName}): {ex.Message}", ex);
        }
        return text;
    }

    private ConfigurationException Problem(string entryName, string problem) =>
        new(entryName, "", $"{problem} (in the archive {_archiveName})");

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "an array",
        JsonTokenType.Null => "null",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        _ => "a boolean",
    };
}
