using System.Text;
using Tidefall.Host.Storage;

namespace Tidefall.Game.Core.Json;

/// <summary>One JSON tree kept in a file of its own, as a length-prefixed UTF-8 text.</summary>
public static class JsonFileHelper
{
    /// <summary>The tree in the file; a missing file gives a NULL node. Other file errors reach the caller.</summary>
    public static JsonNode ReadJsonFile(string path)
    {
        if (!File.Exists(path)) return new JsonNode();
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        return JsonNode.Parse(reader.ReadString());
    }

    /// <summary>
    /// Writes the tree as one length-prefixed text. The file is replaced as a whole, so a shorter text never
    /// leaves the tail of a longer earlier one behind.
    /// </summary>
    public static void WriteJsonFile(string path, JsonNode node)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true)) writer.Write(node.Print());
        AtomicFile.WriteAllBytes(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }
}
