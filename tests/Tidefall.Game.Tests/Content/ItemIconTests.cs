/*
 * Checks the shipped item data against the atlases and templates it refers to. The first test
 * follows each item from its icon name to a sprite and the model that sprite is drawn from, and
 * compares this with the model OwnModel resolves from the item's prefabs. IsDroppedLook then
 * decides whether the size and vertex limits apply to that model. The second test places rows of
 * dropped items before a camera and checks that more of the same kinds add no opaque batches.
 */
using System.Numerics;
using System.Text.Json;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Batching;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Tests.Content;

/// <summary>
/// Every item has an icon sprite drawn from its own model (in-hand, else world form), so no shipped screen shows a
/// letter tile; a dropped item's look is small enough to lie where its colliders are and cheap enough to batch.
/// </summary>
public sealed class ItemIconTests : IDisposable
{
    private static readonly string Content = Path.Combine(DataFixture.RepoRoot, "content");
    private readonly HeadlessHost _host = HeadlessHost.FromFolder(Content);

    public ItemIconTests() => _host.Engine.ComponentTypes.RegisterAssembly(typeof(Tidefall.Game.Entities.Controller.EntityController).Assembly);

    public void Dispose() => _host.Dispose();

    // The dropped-item base's box is 0.3 m a side; a look may overhang it, but not by much more than its size again.
    private const float MaxDroppedLookSize = 0.6f;

    // Hundreds of dropped items can lie in view at once.
    private const int MaxDroppedLookVertices = 600;

    /// <summary>
    /// The returned element reads from its JsonDocument, which is left undisposed so that the
    /// element stays usable by the caller.
    /// </summary>
    private static JsonElement Read(string file) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "data", file))).RootElement;

    [Fact]
    public void Every_item_gets_an_icon_drawn_from_its_own_model()
    {
        var sprites = Read("SpritesData.json").GetProperty("spritesData");
        var templates = Read("Paths.json").GetProperty("prefabs");
        var atlases = UiSystem.Get(_host.Engine).Atlases;
        // Problems are collected rather than asserted one by one, so a single run reports every
        // failing item. Each item stops at its first broken link, since the later checks depend on
        // the earlier ones.
        var errors = new List<string>();
        var drawn = 0;
        foreach (var category in Read("Items.json").EnumerateObject())
        {
            foreach (var item in category.Value.EnumerateObject())
            {
                var icon = item.Value.GetProperty("icon").GetString()!;
                if (!sprites.TryGetProperty(icon, out var reference))
                {
                    errors.Add($"{item.Name}: icon '{icon}' is not in SpritesData.json");
                    continue;
                }
                var atlas = atlases.Find(reference.GetProperty("atlas_name").GetString()!);
                var spriteName = reference.GetProperty("sprite_name").GetString()!;
                // Covers both a missing atlas and a missing sprite, so atlas is not null below
                // this check.
                if (atlas?.GetSprite(spriteName) == null)
                {
                    errors.Add($"{item.Name}: no sprite '{spriteName}' in the atlases");
                    continue;
                }
                // Null when the atlas lists no model for this sprite. As own is not null by the
                // comparison below, that case is reported there as 'nothing'.
                var model = atlas.Models.FirstOrDefault(m => m.SpriteName == spriteName)?.Template;
                var own = OwnModel(item.Value, templates);
                if (own == null)
                {
                    errors.Add($"{item.Name}: has no model (its sprite '{spriteName}' is a letter tile)");
                    continue;
                }
                if (model != own)
                {
                    errors.Add($"{item.Name}: its sprite should be drawn from its model '{own}', not '{model ?? "nothing"}'");
                    continue;
                }
                if (ModelSnapshot.Take(_host.Engine, model) is not { } snapshot) errors.Add($"{item.Name}: model '{model}' draws nothing");
                else
                {
                    if (IsDroppedLook(model)) CheckDroppedLook(item.Name, model, snapshot, errors);
                    drawn++;
                }
            }
        }
        Assert.True(errors.Count == 0, $"{drawn} items have their icon drawn from their model; these do not:\n" + string.Join('\n', errors));
    }

    [Fact]
    public void Dropped_items_of_one_kind_draw_in_one_batch_per_part()
    {
        // The ordinal sort makes the choice of ten the same on every run. ToArray finishes the
        // query here, so the trial instances made by IsDroppedLook are gone before anything is
        // dropped.
        var kinds = _host.Engine.Templates.Keys.Where(k => k.StartsWith("items/world/", StringComparison.Ordinal) && IsDroppedLook(k))
            .Order(StringComparer.Ordinal).Take(10).ToArray();
        Assert.Equal(10, kinds.Length);
        var eye = new SceneObject(_host.Engine, "Eye");
        var camera = eye.AddComponent<Camera>();
        // Both distances reach far beyond the last row at z = 19, so that distance does not remove
        // items from the count.
        camera.FarClipPlane = 200;
        camera.DetailDistance = 200;
        int Batches()
        {
            // The host is stepped before a fresh queue is built, so each count covers the items
            // dropped since the last one.
            _host.Step();
            var queue = new RenderQueue();
            queue.Build(camera, 16f / 9f);
            return queue.Opaque.Count;
        }
        // Lays one item of each kind side by side, x from -5 to 4, with row 0 at z = 10 and each
        // further row 1 m behind.
        void Drop(int row)
        {
            for (var i = 0; i < kinds.Length; i++)
                _host.Engine.Templates.Instantiate(_host.Engine.Templates.Get(kinds[i]), new Vector3(i - 5f, 0, 10f + row), Quaternion.Identity);
        }
        Drop(0);
        var one = Batches();
        // Guards the final comparison: if nothing were in view, both counts would be zero and the
        // test would pass without proving anything.
        Assert.True(one >= kinds.Length, $"only {one} batches for {kinds.Length} kinds in view");
        // Nine more rows make 100 items, ten of each kind. The count can stay equal only if the
        // added items join existing batches.
        for (var row = 1; row < 10; row++) Drop(row);
        Assert.Equal(one, Batches());
    }

    /// <summary>
    /// Tells a dropped item by a WorldItem on the template's root, which takes a real instance to
    /// see. It is built inactive and destroyed in the finally block, so even a failed lookup leaves
    /// no extra object in the scene.
    /// </summary>
    private bool IsDroppedLook(string model)
    {
        var root = _host.Engine.Templates.InstantiateInactive(model);
        try
        {
            return root.GetComponent<WorldItem>() != null;
        }
        finally
        {
            _host.Engine.Lifecycle.DestroyNow(root);
        }
    }

    private static void CheckDroppedLook(string item, string model, ModelSnapshot snapshot, List<string> errors)
    {
        var size = snapshot.Bounds.Size;
        // The longest side decides: 0.2 x 0.65 x 0.1 m gives 0.65 and is reported, while exactly
        // 0.6 passes.
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (largest > MaxDroppedLookSize) errors.Add($"{item}: model '{model}' is {largest:0.00} m across, more than {MaxDroppedLookSize} m");
        if (largest <= 0) errors.Add($"{item}: model '{model}' has empty bounds");
        // Summed over all parts, so splitting a model into more meshes does not get it under the
        // limit.
        var vertices = snapshot.Parts.Sum(p => p.Mesh.Vertices.Length);
        if (vertices > MaxDroppedLookVertices) errors.Add($"{item}: model '{model}' has {vertices} vertices, more than {MaxDroppedLookVertices}");
    }

    /// <summary>The in-hand model, else the world model, as a template key; null when the item has neither.</summary>
    private static string? OwnModel(JsonElement item, JsonElement templates)
    {
        if (!item.TryGetProperty("prefabs_properties", out var prefabs)) return null;
        // The order sets the preference: the world prefab is tried only when the in-hand one is
        // missing, is not listed in the paths, or has no template file.
        foreach (var field in new[] { "item_prefab", "prefab" })
        {
            if (!prefabs.TryGetProperty(field, out var key) || !templates.TryGetProperty(key.GetString()!, out var path)) continue;
            var file = path.GetString()!;
            // A placed object that shows a separate view part is drawn from that part.
            var view = key.GetString() + "_view";
            // For key 'lamp' this looks up 'lamp_view'. The view replaces the file only if it is
            // listed and exists on disk; otherwise the object's own path stands.
            if (templates.TryGetProperty(view, out var viewPath) && File.Exists(Path.Combine(Content, viewPath.GetString()! + ".json"))) file = viewPath.GetString()!;
            // Cuts the leading folder by length, so 'templates/items/a' becomes the key 'items/a'.
            // Paths are expected to start with that folder.
            if (File.Exists(Path.Combine(Content, file + ".json"))) return file["templates/".Length..];
        }
        return null;
    }
}
