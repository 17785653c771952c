using System.Text.Json;
using System.Text.Json.Nodes;
using Tidefall.Host.Storage;

namespace Tidefall.Game.Level;

/// <summary>
/// The authoring command behind "--assign-ids": gives every placed object of a scene file that has a template and
/// no "id" a unique id from <see cref="SceneMetaDataManager"/>, prefixed with the template's last name part.
/// </summary>
public static class SceneIdAssigner
{
    /// <summary>Rewrites the scene file; returns the ids given out, in file order.</summary>
    public static List<string> AssignIds(string sceneFilePath)
    {
        var root = JsonNode.Parse(File.ReadAllText(sceneFilePath), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })
            as JsonObject ?? throw new FormatException($"{Path.GetFileName(sceneFilePath)}: a scene file must be a JSON object");
        var manager = SceneMetaDataManager.GetInstance(sceneFilePath);
        var given = new List<string>();
        if (root["objects"] is JsonArray objects)
        {
            foreach (var o in objects.OfType<JsonObject>())
            {
                if (o.ContainsKey("id") || o["template"]?.GetValue<string>() is not { Length: > 0 } template) continue;
                var id = manager.NextUniqueId(template[(template.LastIndexOf('/') + 1)..]);
                o["id"] = id;
                given.Add(id);
            }
        }
        if (given.Count == 0) return given;
        // Counters first: a crash between the two writes leaves a gap in the numbers, never a repeated id.
        manager.Save();
        AtomicFile.WriteAllText(sceneFilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
        return given;
    }
}
