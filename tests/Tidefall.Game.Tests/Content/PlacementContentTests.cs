/*
 * Holds the template JSON against the game's layer constants and the data tables that placing
 * reads. Templates yields the parsed templates, Walk flattens one into path and node pairs, and
 * Components, Type and Layer read single fields from a node. The camera test compares masks
 * directly, while the other three collect faults as text and report them together at the end. Tree
 * order matters in the snap point test, because both the pinned lists and the placerId numbers
 * follow it.
 */
using System.Text.Json;
using Tidefall.Game.Core.Physics;

namespace Tidefall.Game.Tests.Content;

/// <summary>
/// What placing relies on in the content: named layers, triggers the aiming rays pass, snap points that resolve and
/// keep their order (saved houses find their snap point by index), and a ghost controller for every placeable item.
/// </summary>
public sealed class PlacementContentTests
{
    private static readonly string ContentFolder = Path.Combine(DataFixture.RepoRoot, "content");

    // The sea stops the centre ray at its surface, so a ghost over water is refused; a world item's solid collider
    // shares its object with its pick-up sphere (the drop base every dropped look stands on), and the use ray must hit
    // it on its own layer.
    private static readonly Dictionary<string, int> AllowedTriggerLayers = new(StringComparer.Ordinal)
    {
        ["sea_water_volume"] = GameLayers.Water,
        ["dropped_item"] = GameLayers.WorldItem,
    };

    // Snap points in tree order by construction type: a child part stores the index of the one it sits on.
    private static readonly Dictionary<string, string[]> PinnedPlacers = new(StringComparer.Ordinal)
    {
        ["foundation"] = [.. Repeat("foundation_side", 4), .. Repeat("foundation_top_edge", 4), "foundation_top_center", "floor_surface"],
        ["foundation_rounded"] = [.. Repeat("foundation_side", 4), .. Repeat("foundation_top_edge", 4), "foundation_top_center", "floor_surface"],
        ["foundation_stairs"] = Repeat("foundation_side", 2),
        ["foundation_stairs_triangle"] = Repeat("foundation_side", 2),
        ["wall"] = ["wall_top_edge", "wall_surface", "wall_surface"],
        ["wall_window"] = ["wall_top_edge", "wall_window_frame", "wall_surface", "wall_surface"],
        ["wall_door"] = ["wall_top_edge", "wall_door_frame"],
        ["wall_half"] = ["wall_top_edge"],
        ["wall_rounded"] = ["wall_top_edge"],
        ["ceiling"] = [.. Repeat("ceiling_side", 4), .. Repeat("ceiling_top_edge", 4), "ceiling_top_center", "floor_surface"],
        ["ceiling_rounded"] = [.. Repeat("ceiling_side", 4), .. Repeat("ceiling_top_edge", 4), "ceiling_top_center", "floor_surface"],
        ["elevator_shaft"] = ["elevator_shaft_top", "elevator_shaft_inner"],
    };

    private static string[] Repeat(string type, int n) => Enumerable.Repeat(type, n).ToArray();

    private static IEnumerable<(string File, JsonElement Root)> Templates()
    {
        var folder = Path.Combine(ContentFolder, "templates");
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order())
        {
            // Separators are normalised first, since the prefix tests, the player template's path
            // and the fault messages use forward slashes.
            var relative = Path.GetRelativePath(ContentFolder, file).Replace('\\', '/');
            if (relative.StartsWith("templates/ui", StringComparison.Ordinal) || relative.StartsWith("templates/atlases", StringComparison.Ordinal)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // A file whose root is not an object or has no name is left out. Clone detaches the
            // element from doc, which is disposed once the caller asks for the next template.
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("name", out _)) yield return (relative, doc.RootElement.Clone());
        }
    }

    /// <summary>
    /// Goes depth first, a parent before its children and children in file order. A path reads
    /// root/child/grandchild, with "?" for a child without a name; the root's path is its bare
    /// name.
    /// </summary>
    private static IEnumerable<(string Path, JsonElement Node)> Walk(JsonElement node, string path)
    {
        yield return (path, node);
        if (!node.TryGetProperty("children", out var children)) yield break;
        foreach (var child in children.EnumerateArray())
        {
            foreach (var inner in Walk(child, path + "/" + (child.TryGetProperty("name", out var n) ? n.GetString() : "?"))) yield return inner;
        }
    }

    private static IEnumerable<JsonElement> Components(JsonElement node) =>
        node.TryGetProperty("components", out var c) ? c.EnumerateArray() : [];

    private static string Type(JsonElement component) => component.GetProperty("type").GetString() ?? "";

    private static int Layer(JsonElement node) => node.TryGetProperty("layer", out var l) ? l.GetInt32() : GameLayers.Default;

    private static bool IsSnapPoint(JsonElement node) => Components(node).Any(c => Type(c) is "ConstructionPartPlacer" or "ConstructionCustomPartPlacer");

    [Fact]
    public void Every_template_object_sits_on_a_named_layer_and_every_trigger_but_a_snap_point_on_the_ignored_one()
    {
        var errors = new List<string>();
        foreach (var (file, root) in Templates())
        {
            foreach (var (path, node) in Walk(root, root.GetProperty("name").GetString()!))
            {
                var layer = Layer(node);
                if (!GameLayers.Names.ContainsKey(layer)) errors.Add($"{file}: {path}.layer: {layer} is not a named layer");
                // One trigger collider marks the node even if it also carries solid ones. A
                // collider without isTrigger counts as solid.
                var trigger = Components(node).Any(c => Type(c).EndsWith("Collider", StringComparison.Ordinal) && c.TryGetProperty("isTrigger", out var t) && t.GetBoolean());
                // Snap points are let through because the aiming ray has to reach them; the snap
                // point test demands the reverse and reports those on the ignored layer.
                if (!trigger || IsSnapPoint(node) || layer == GameLayers.IgnoreRaycast) continue;
                // The key is compared with the whole path, so an exception covers a template's
                // root object and not its children: "dropped_item/part" would not match
                // "dropped_item". The layer must agree too.
                if (AllowedTriggerLayers.TryGetValue(path, out var allowed) && allowed == layer) continue;
                errors.Add($"{file}: {path}.layer: a trigger on layer {layer}, where the aiming rays would stop at it");
            }
        }
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void The_player_cameras_draw_the_named_masks()
    {
        var player = Templates().Single(t => t.File == "templates/world/Player.json").Root;
        var masks = Walk(player, "Player").SelectMany(n => Components(n.Node)).Where(c => Type(c) == "Camera").Select(c => c.GetProperty("cullingMask").GetInt32()).ToList();
        // The masks arrive in tree order, so this also fixes the number and order of the cameras:
        // two with the player mask, then the hands camera.
        Assert.Equal([GameLayers.PlayerCameraMask, GameLayers.PlayerCameraMask, GameLayers.HandsCameraMask], masks);
    }

    [Fact]
    public void Every_snap_point_resolves_and_every_part_keeps_its_snap_points_in_order()
    {
        using var links = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "ConstructionLinksData.json")));
        using var placed = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "PlacedObjectsData.json")));
        // Keyed by the name inside the file, not by the file's name; two templates that share a
        // name make ToDictionary throw.
        var templates = Templates().ToDictionary(t => t.Root.GetProperty("name").GetString()!, t => t);
        var errors = new List<string>();
        foreach (var part in placed.RootElement.GetProperty("constructions").EnumerateObject().Concat(placed.RootElement.GetProperty("custom_constructions").EnumerateObject()))
        {
            var (file, root) = templates[part.Value.GetProperty("prefab").GetString()!];
            var found = new List<string>();
            // Numbers the ConstructionPartPlacer points only. Custom ones are recorded in found
            // but take no number.
            var mainIndex = 0;
            foreach (var (path, node) in Walk(root, root.GetProperty("name").GetString()!))
            {
                foreach (var c in Components(node))
                {
                    var (table, key) = Type(c) switch
                    {
                        "ConstructionPartPlacer" => ("placers_link", "connectableObjects"),
                        "ConstructionCustomPartPlacer" => ("custom_constructions_placers_link", "connectableCustomObjects"),
                        _ => ("", ""),
                    };
                    if (table.Length == 0) continue;
                    var type = c.GetProperty(key).GetString()!;
                    found.Add(type);
                    if (!links.RootElement.GetProperty(table).TryGetProperty(type, out _))
                        errors.Add($"{file}: {path}.{key}: '{type}' is not in ConstructionLinksData.json {table}");
                    // The && skips the increment for custom placers, so main, custom, main expects
                    // the ids 0 and 1. An absent placerId reads as 0, which suits just the first
                    // main point. The message subtracts 1 because the counter has already moved
                    // on.
                    if (table == "placers_link" && (c.TryGetProperty("placerId", out var id) ? id.GetInt32() : 0) != mainIndex++)
                        errors.Add($"{file}: {path}.placerId: not its index {mainIndex - 1} among the part's snap points");
                    if (Layer(node) == GameLayers.IgnoreRaycast) errors.Add($"{file}: {path}.layer: a snap point the aiming ray cannot reach");
                }
            }
            var constructionType = part.Value.GetProperty("properties").TryGetProperty("construction_detail_properties", out var detail)
                ? detail.GetProperty("construction_type").GetString()!
                : "";
            // A part without a construction type, or with one the table does not hold, is pinned
            // to an empty list, so a snap point added to it fails until the table has an entry.
            var pinned = PinnedPlacers.GetValueOrDefault(constructionType, []);
            // Order counts as well as content: a wall whose wall_surface came before its
            // wall_top_edge would fail with the same three points.
            if (!found.SequenceEqual(pinned))
                errors.Add($"{file}: children: snap points [{string.Join(", ", found)}], pinned [{string.Join(", ", pinned)}]");
        }
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_placeable_item_has_a_ghost_with_its_controller()
    {
        using var items = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "Items.json")));
        using var placed = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "PlacedObjectsData.json")));
        using var paths = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "Paths.json")));
        var templates = Templates().ToDictionary(t => t.Root.GetProperty("name").GetString()!, t => t);
        // The group names are dropped here, so an entity name must be unique across all groups or
        // ToDictionary throws.
        var entities = placed.RootElement.EnumerateObject().SelectMany(g => g.Value.EnumerateObject()).ToDictionary(e => e.Name, e => e.Value);
        var errors = new List<string>();
        var checkedItems = 0;
        foreach (var item in items.RootElement.EnumerateObject().SelectMany(g => g.Value.EnumerateObject()))
        {
            var category = item.Value.TryGetProperty("player_use_item_category", out var c) ? c.GetString() : "";
            if (category is not ("construction_object" or "groundplaced_object")) continue;
            checkedItems++;
            // An item and its placed object share one name, and the object's template_prefab names
            // the ghost. Without either there is no ghost to look up, hence the continue.
            if (!entities.TryGetValue(item.Name, out var entity) || !entity.TryGetProperty("template_prefab", out var ghostKey))
            {
                errors.Add($"Items.json: {item.Name}: no entity template with a template_prefab in PlacedObjectsData.json");
                continue;
            }
            var ghostName = ghostKey.GetString()!;
            // The ghost must be listed under prefabs in Paths.json and also exist as a template;
            // either gap gives the same message.
            if (!paths.RootElement.GetProperty("prefabs").TryGetProperty(ghostName, out _) || !templates.TryGetValue(ghostName, out var ghost))
            {
                errors.Add($"PlacedObjectsData.json: {item.Name}.template_prefab: no ghost template '{ghostName}'");
                continue;
            }
            var properties = entity.GetProperty("properties");
            // The entity's properties pick the controller. A detail part needs
            // ConstructionTemplate. A custom part needs ConstructionCustomTemplate if it is
            // "wallplaced", and otherwise gets an empty list, which skips the check. The rest need
            // one of the two ground controllers.
            string[] wanted = properties.TryGetProperty("construction_detail_properties", out _) ? ["ConstructionTemplate"]
                : properties.TryGetProperty("construction_custom_properties", out var custom)
                    ? custom.GetProperty("construction_type_custom").GetString() == "wallplaced" ? ["ConstructionCustomTemplate"] : []
                    : ["GroundPlacementRuntimePlaceSelector", "FarmingPlacementController"];
            // Only the ghost's root node is searched, and one of the wanted types is enough.
            if (wanted.Length > 0 && !Components(ghost.Root).Any(x => wanted.Contains(Type(x))))
                errors.Add($"{ghost.File}: {ghostName}.components: no {string.Join(" or ", wanted)}");
        }
        // Catches a renamed category or key that would leave the loop with little to check: 70
        // items fail, 71 pass.
        Assert.True(checkedItems > 70, $"only {checkedItems} placeable items found");
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
