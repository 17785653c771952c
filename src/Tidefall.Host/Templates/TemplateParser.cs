/*
 * Turns template and scene JSON text into a tree of TemplateNode values, stopping at the first
 * mistake with a TemplateException that carries the file and object path. TemplateLibrary calls
 * ParseDocument, then ParseNode on the root element, which recurses through "children" and extends
 * the path at each level. Only shape and value types are checked here; component types, component
 * fields and nested template keys are left as read and resolved when the tree is built.
 */
using System.Numerics;
using System.Text.Json;

namespace Tidefall.Host.Templates;

/// <summary>Reads the object-tree JSON shared by template and scene files into <see cref="TemplateNode"/>s.</summary>
internal static class TemplateParser
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static JsonDocument ParseDocument(string file, string text)
    {
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException ex)
        {
            throw new TemplateException(file, "", null, null, $"not valid JSON: {ex.Message}");
        }
    }

    /// <summary>Parses one object node; <paramref name="extraKeys"/> are keys a caller handles itself (scene ids).</summary>
    public static TemplateNode ParseNode(JsonElement element, string file, string parentPath, IReadOnlySet<string>? extraKeys = null)
    {
        // Checked first because the property calls below throw their own exception on a
        // non-object, without file or path.
        if (element.ValueKind != JsonValueKind.Object)
            throw new TemplateException(file, parentPath, null, null, "an object entry must be a JSON object");
        var node = new TemplateNode();
        if (element.TryGetProperty("name", out var name)) node.Name = name.GetString();
        // The name is read ahead of the loop because keys may come in any order and errors need
        // the path. A nameless child of "Ship" is reported as "Ship/?".
        var path = Combine(parentPath, node.Name ?? "?");
        foreach (var prop in element.EnumerateObject())
        {
            var v = prop.Value;
            switch (prop.Name)
            {
                case "name": break;
                case "template": node.TemplateKey = RequireString(v, file, path, prop.Name); break;
                case "active": node.Active = RequireBool(v, file, path, prop.Name); break;
                case "keepAlive": node.KeepAlive = RequireBool(v, file, path, prop.Name); break;
                case "tag": node.Tag = RequireString(v, file, path, prop.Name); break;
                case "layer":
                    // The kind test comes first since TryGetInt32 throws on a non-number; it
                    // returns false for 1.5 or a value beyond int.
                    if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var layer) || layer is < 0 or > 31)
                        throw new TemplateException(file, path, null, null, "'layer' must be an integer 0 to 31");
                    node.Layer = layer;
                    break;
                case "position": node.Position = ReadVector3(v, file, path, prop.Name); break;
                case "rotation": node.Rotation = ReadVector3(v, file, path, prop.Name); break;
                case "scale": node.Scale = ReadVector3(v, file, path, prop.Name); break;
                case "components":
                    RequireArray(v, file, path, prop.Name);
                    foreach (var c in v.EnumerateArray()) node.Components.Add(ParseComponent(c, file, path));
                    break;
                case "children":
                    RequireArray(v, file, path, prop.Name);
                    // Passing extraKeys down lets the caller's own keys appear at any depth.
                    foreach (var child in v.EnumerateArray()) node.Children.Add(ParseNode(child, file, path, extraKeys));
                    break;
                default:
                    // Unknown keys fail, so a misspelt "postion" is reported instead of silently
                    // ignored.
                    if (extraKeys == null || !extraKeys.Contains(prop.Name))
                        throw new TemplateException(file, path, null, null, $"unknown key '{prop.Name}'");
                    break;
            }
        }
        // Building relies on this: a node without a template must have a name, while one with a
        // template can take its nested root's name.
        if (node.Name == null && node.TemplateKey == null)
            throw new TemplateException(file, path, null, null, "an object needs a 'name' or a 'template'");
        return node;
    }

    /// <summary>
    /// An empty parent adds no slash: "" and "Ship" give "Ship", then "Mast" gives "Ship/Mast".
    /// </summary>
    public static string Combine(string parent, string name) => parent.Length == 0 ? name : parent + "/" + name;

    private static TemplateNode.ComponentEntry ParseComponent(JsonElement c, string file, string path)
    {
        if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
            throw new TemplateException(file, path, null, null, "a component entry needs a string 'type'");
        // The clone outlives the JsonDocument, which Register disposes before the fields are
        // bound. It holds the whole entry, "type" included.
        return new TemplateNode.ComponentEntry(type.GetString()!, c.Clone());
    }

    internal static Vector3 ReadVector3(JsonElement v, string file, string path, string key)
    {
        // The order matters: GetArrayLength throws on anything but an array.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3 || v.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
            throw new TemplateException(file, path, null, null, $"'{key}' must be an array of 3 numbers");
        return new Vector3(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle());
    }

    private static string RequireString(JsonElement v, string file, string path, string key) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new TemplateException(file, path, null, null, $"'{key}' must be a string");

    private static bool RequireBool(JsonElement v, string file, string path, string key) =>
        v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw new TemplateException(file, path, null, null, $"'{key}' must be true or false");

    private static void RequireArray(JsonElement v, string file, string path, string key)
    {
        if (v.ValueKind != JsonValueKind.Array) throw new TemplateException(file, path, null, null, $"'{key}' must be an array");
    }
}
