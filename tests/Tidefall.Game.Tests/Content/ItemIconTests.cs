using System.Text.Json;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Tests.Content;

/// <summary>Every item has an icon sprite; an item with an in-hand or world model has its icon drawn from that model.</summary>
public sealed class ItemIconTests : IDisposable
{
    private static readonly string Content = Path.Combine(DataFixture.RepoRoot, "content");
    private readonly HeadlessHost _host = HeadlessHost.FromFolder(Content);

    public ItemIconTests() => _host.Engine.ComponentTypes.RegisterAssembly(typeof(Tidefall.Game.Entities.Controller.EntityController).Assembly);

    public void Dispose() => _host.Dispose();

    private static JsonElement Read(string file) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "data", file))).RootElement;

    [Fact]
    public void Every_item_gets_an_icon_and_each_model_of_an_item_draws_it()
    {
        var sprites = Read("SpritesData.json").GetProperty("spritesData");
        var templates = Read("Paths.json").GetProperty("prefabs");
        var atlases = UiSystem.Get(_host.Engine).Atlases;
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
                if (atlas?.GetSprite(spriteName) == null)
                {
                    errors.Add($"{item.Name}: no sprite '{spriteName}' in the atlases");
                    continue;
                }
                var model = atlas.Models.FirstOrDefault(m => m.SpriteName == spriteName)?.Template;
                var own = OwnModel(item.Value, templates);
                if (own == null)
                {
                    if (model != null) errors.Add($"{item.Name}: has no model, yet its sprite is drawn from '{model}'");
                    continue;
                }
                if (model != own) errors.Add($"{item.Name}: its sprite should be drawn from its model '{own}', not '{model ?? "nothing"}'");
                else if (ModelSnapshot.Take(_host.Engine, model) == null) errors.Add($"{item.Name}: model '{model}' draws nothing");
                else drawn++;
            }
        }
        Assert.True(errors.Count == 0, string.Join('\n', errors));
        Assert.True(drawn > 100, $"only {drawn} icons come from models");
    }

    /// <summary>The in-hand model, else the world model, as a template key; null when the item has neither.</summary>
    private static string? OwnModel(JsonElement item, JsonElement templates)
    {
        if (!item.TryGetProperty("prefabs_properties", out var prefabs)) return null;
        foreach (var field in new[] { "item_prefab", "prefab" })
        {
            if (!prefabs.TryGetProperty(field, out var key) || !templates.TryGetProperty(key.GetString()!, out var path)) continue;
            var file = path.GetString()!;
            // A placed object that shows a separate view part is drawn from that part.
            var view = key.GetString() + "_view";
            if (templates.TryGetProperty(view, out var viewPath) && File.Exists(Path.Combine(Content, viewPath.GetString()! + ".json"))) file = viewPath.GetString()!;
            if (File.Exists(Path.Combine(Content, file + ".json"))) return file["templates/".Length..];
        }
        return null;
    }
}
