/*
 * Checks the UI colour schemes and the lookup of sprites by key. The constructor loads a registry
 * with two schemes, and setters then colour a widget or a material from the selected one. For
 * sprites, LoadSprites opens a configuration and registers atlases with the host's UI system; this
 * has to happen before SpriteAtlasManager is first asked for, since it builds its tables from
 * both. Problems are logged rather than thrown, so tests compare the errors gathered by
 * DataFixture, in order.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Ui;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Atlases;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Core.Ui;

public sealed class ColorSchemeAndSpriteTests : IDisposable
{
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();

    /// <summary>
    /// Two schemes that give one colour name different values, so the colour shows which scheme was
    /// used. Any other scheme name is unknown to the registry.
    /// </summary>
    public ColorSchemeAndSpriteTests() => UiColorSchemeRegistry.Load(JsonNode.Parse(
        """{"color_schemes": {"default": {"quickslot_selected": "#FF0000"}, "light_blue": {"quickslot_selected": "#0000FF"}}}"""));

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are created, so the host
        // outlives the data opened on it.
        _data.Dispose();
        _host.Dispose();
    }

    private static (UiColorSchemeSetter Setter, UiSprite Widget) WidgetSetter(string colorName)
    {
        var obj = new SceneObject("slot");
        var widget = obj.AddComponent<UiSprite>();
        // Gray matches neither scheme's colour nor the white used for an unknown name, so an
        // untouched widget can be told apart.
        widget.Color = Color.Gray;
        var setter = obj.AddComponent<UiColorSchemeSetter>();
        setter.WidgetType = colorName;
        return (setter, widget);
    }

    /// <summary>
    /// The first row finds the colour in the scheme. The second asks for a name the scheme lacks,
    /// which gives white and an error. The third selects a scheme that was not loaded, so the
    /// widget stays gray and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData("light_blue", "quickslot_selected", 0f, 0f, 1f, false)]
    [InlineData("light_blue", "no_such_colour", 1f, 1f, 1f, true)]
    [InlineData("night", "quickslot_selected", 0.5f, 0.5f, 0.5f, false)]
    public void Widget_setter_takes_the_current_schemes_colour_and_leaves_default_alone(string scheme, string colorName, float r, float g, float b, bool error)
    {
        var (setter, widget) = WidgetSetter(colorName);
        UiColorSchemeRegistry.Select(scheme);

        setter.ApplyColor();

        Assert.Equal(new Color(r, g, b, 1f), widget.Color);
        Assert.Equal(error ? [$"Color {colorName} not found in light_blue scheme"] : [], _data.Errors.ToArray());
    }

    [Fact]
    public void Material_setter_recolours_its_own_copy_on_enable_only_outside_default()
    {
        var obj = new SceneObject("terminal");
        // Inactive until the colour name is set, because the setter applies its colour when it is
        // enabled.
        obj.SetActive(false);
        var shared = new Material { Name = "screen", Color = Color.Gray };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [shared];
        obj.AddComponent<UiMaterialColorSchemeSetter>().WidgetType = "quickslot_selected";

        obj.SetActive(true);
        Assert.Equal(Color.Gray, renderer.Materials[0].Color);

        UiColorSchemeRegistry.Select("light_blue");
        // Turned off and on again to trigger the setter under the newly selected scheme.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(Blue, renderer.Materials[0].Color);
        // The shared material keeps its gray, so other renderers using it are not recoloured.
        Assert.Equal(Color.Gray, shared.Color);
    }

    /// <summary>
    /// Swaps the given sprite data into the content files, opens them, then registers two atlases.
    /// "Items" holds wood at 40 by 20 and stone at 10 by 10; "Unlisted" is registered but not named
    /// in the data of the tests here. Pixel buffers take four bytes per pixel.
    /// </summary>
    private void LoadSprites(string spritesData)
    {
        var files = DataFixture.ContentFiles();
        files["SpritesData.json"] = spritesData;
        _data.Open(files);
        var atlases = UiSystem.Get(_host.Engine).Atlases;
        atlases.Add(new UiAtlas("Items", 64, 64, new byte[64 * 64 * 4], [new UiSpriteData("wood", 0, 0, 40, 20), new UiSpriteData("stone", 40, 0, 10, 10)]));
        atlases.Add(new UiAtlas("Unlisted", 4, 4, new byte[64], []));
    }

    [Fact]
    public void Atlas_manager_keeps_the_listed_atlases_and_the_last_of_repeated_keys()
    {
        // The key "icon-wood" appears twice on purpose: the later entry, wood, has to win over
        // stone.
        LoadSprites("""
            {"atlases_data": {"atlases": ["Items", "Missing"]},
             "spritesData": {"icon-wood": {"sprite_name": "stone", "atlas_name": "Items"}, "icon-wood": {"sprite_name": "wood", "atlas_name": "Items"}}}
            """);

        var manager = SpriteAtlasManager.GetInstance();

        Assert.Same(manager, SpriteAtlasManager.GetInstance());
        Assert.Equal(["Items"], manager.Atlases.Keys);
        Assert.Equal("wood", SpriteDataHelper.GetSpriteName("icon-wood"));
        Assert.Null(manager.GetAtlas("Unlisted"));
        // The two errors have opposite causes: "Missing" is listed in the data but not registered,
        // while "Unlisted" is registered but not listed. The first is logged while the manager is
        // built, the second by GetAtlas.
        Assert.Equal(["Atlas Missingcan't be loaded", "Atlas Unlisted not found"], _data.Errors.ToArray());
    }

    [Fact]
    public void Shipped_sprite_data_finds_every_sprite_in_the_generated_atlases()
    {
        // Uses a host and data of its own, built from the repository's content folder, and binds
        // the widget explicitly to that host's engine.
        using var host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
        using var data = new DataFixture();
        data.Open(DataFixture.ShippedFiles());
        var sprite = new SceneObject(host.Engine, "icon").AddComponent<UiSprite>();

        var manager = SpriteAtlasManager.GetInstance();
        foreach (var key in manager.SpriteReferences.Keys)
        {
            SpriteDataHelper.SetSprite(sprite, key);
            // SpriteData is set when the atlas really contains the named sprite, so a reference to
            // a sprite that was not generated fails here with its key as the message.
            Assert.True(sprite.SpriteData != null, key);
        }

        Assert.Equal(["ItemsAtlas", "UiAtlas"], manager.Atlases.Keys.Order());
        Assert.Empty(data.Errors);
    }

    [Fact]
    public void Set_sprite_puts_the_keys_atlas_and_name_on_the_widget_and_reports_bad_keys()
    {
        LoadSprites("""{"atlases_data": {"atlases": ["Items"]}, "spritesData": {"icon-wood": {"sprite_name": "wood", "atlas_name": "Items"}}}""");
        var sprite = new SceneObject("icon").AddComponent<UiSprite>();

        SpriteDataHelper.SetSprite(sprite, "icon-wood");
        SpriteDataHelper.SetSprite(sprite, "icon-gold");
        // Neither the unknown key nor the null one clears the widget, which keeps the atlas and
        // sprite of the first call.
        SpriteDataHelper.SetSprite(sprite, null);

        Assert.Equal(("Items", "wood"), (sprite.Atlas?.Name, sprite.SpriteName));
        Assert.Equal("", SpriteDataHelper.GetSpriteName("icon-gold"));
        // The third error comes from the GetSpriteName call just above, which logs an unknown key
        // as SetSprite does.
        Assert.Equal(["SpriteData key NOT FOUND icon-gold", "spriteDataKey is Null", "SpriteData key NOT FOUND icon-gold"], _data.Errors.ToArray());
    }

    /// <summary>
    /// Wood is twice as wide as high, so height 30 gives width 60. A maximum of 45 cuts the width
    /// to 45 and the height to 22, from 22.5; a maximum of 80 changes nothing, and 0 means no
    /// limit. Stone is square and stays 15 by 15.
    /// </summary>
    [Theory]
    [InlineData("wood", 30, 0, 60, 30)]
    [InlineData("wood", 30, 45, 45, 22)]
    [InlineData("wood", 30, 80, 60, 30)]
    [InlineData("stone", 15, 0, 15, 15)]
    public void Fit_sprite_keeps_the_aspect_within_the_maximum_width(string name, int height, int maxWidth, int width, int fittedHeight)
    {
        LoadSprites("""{"atlases_data": {"atlases": ["Items"]}, "spritesData": {}}""");
        var sprite = new SceneObject("icon").AddComponent<UiSprite>();
        sprite.Atlas = UiSystem.Get(_host.Engine).Atlases.Find("Items");
        sprite.SpriteName = name;

        SpriteDataHelper.FitSprite(sprite, height, maxWidth);

        Assert.Equal((width, fittedHeight), (sprite.Width, sprite.Height));
    }

    [Fact]
    public void Fit_sprite_leaves_a_widget_without_a_sprite_alone()
    {
        // Without a sprite there is no aspect ratio to work from, so the size set below has to
        // survive.
        var sprite = new SceneObject("icon").AddComponent<UiSprite>();
        sprite.SetDimensions(50, 50);
        SpriteDataHelper.FitSprite(sprite, 30, 0);
        Assert.Equal((50, 50), (sprite.Width, sprite.Height));
    }
}
