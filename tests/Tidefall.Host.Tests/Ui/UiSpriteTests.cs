/*
 * Checks how sprites are painted from JSON recipes into an atlas and turned into quads in the draw
 * list. The constructor builds the atlas once per test and collects logged errors; tests then add
 * widgets, step a frame and inspect vertices and draw commands. A command's First is an index into
 * the vertices, four per quad, while its Count is in quads. Consecutive quads share a run until
 * the atlas, render target or material calls for another one, so the list of runs shows both draw
 * order and splits.
 */
using System.Numerics;
using Tidefall.Host.Logging;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Ui.Atlases;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

public sealed class UiSpriteTests : IDisposable
{
    /// <summary>
    /// One plain sliced sprite, one with a text stamp and a model, and one whose fill cannot be
    /// parsed.
    /// </summary>
    private const string Recipes = """
        { "atlases": [ { "name": "Test", "sprites": [
            { "name": "box", "size": [40, 20], "fill": "#FF0000", "slice": [5, 4, 5, 4] },
            { "name": "icon", "size": [32, 32], "shape": "circle", "fill": "#00FF00", "text": "Wo", "model": "items/axe" },
            { "name": "broken", "size": [10, 10], "fill": "not a colour" }
        ] } ] }
        """;

    private readonly UiFixture _ui;
    private readonly List<string> _errors = [];

    public UiSpriteTests()
    {
        _ui = new UiFixture();
        // Subscribed before the recipes are built, because the broken sprite is reported during
        // Build.
        Log.MessageReceived += (m, _, t) => { if (t == LogType.Error) _errors.Add(m); };
        foreach (var atlas in SpriteRecipes.Build(Recipes, "sprites.json")) _ui.Ui.Atlases.Add(atlas);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Placed at the screen centre, the 200x100 sprite covers (860, 490) to (1060, 590), which the
    /// expected vertices below rely on.
    /// </summary>
    private UiSprite Sprite(UiSpriteType type, string name = "box")
    {
        var s = _ui.Add<UiSprite>("Sprite", width: 200, height: 100);
        s.AtlasName = "Test";
        s.SpriteName = name;
        s.SpriteType = type;
        return s;
    }

    /// <summary>
    /// Steps first, because the draw list is filled during a frame; the copy keeps that frame's
    /// vertices.
    /// </summary>
    private UiVertex[] Quads()
    {
        _ui.Step();
        return _ui.Ui.DrawList.Vertices.ToArray();
    }

    [Fact]
    public void Recipes_paint_sprites_with_borders_stamps_and_report_broken_ones()
    {
        var atlas = _ui.Ui.Atlases.Find("Test")!;
        // The position is read back from the atlas, since packing decides it; only the size and
        // the borders are fixed by the recipe.
        Assert.Equal(new UiSpriteData("box", atlas.GetSprite("box")!.X, atlas.GetSprite("box")!.Y, 40, 20, 5, 4, 5, 4), atlas.GetSprite("box"));
        Assert.Null(atlas.GetSprite("broken"));
        Assert.Single(_errors);
        // The index counts from zero, and the two good sprites are still built despite the bad
        // one.
        Assert.StartsWith("sprites.json: Test.sprites[2]:", _errors[0]);
        Assert.Equal("Wo", Assert.Single(atlas.Stamps).Text);
        var icon = atlas.GetSprite("icon")!;
        Assert.Equal(new UiAtlasModel("items/axe", "icon", icon.X, icon.Y, 32, 32), Assert.Single(atlas.Models));
        var box = atlas.GetSprite("box")!;
        // Byte offset of the pixel at column 20, row 10 of the box, its middle, with four bytes
        // per pixel.
        var at = ((box.Y + 10) * atlas.Width + box.X + 20) * 4;
        Assert.Equal([255, 0, 0, 255], atlas.Pixels[at..(at + 4)]);
        // Adding an atlas to the UI also makes it available by name through the engine's assets.
        Assert.Same(atlas, _ui.Engine.Assets.Get<UiAtlas>("Test"));
    }

    [Theory]
    [InlineData(UiSpriteType.Simple, 1)]
    [InlineData(UiSpriteType.Sliced, 9)]
    public void Simple_and_sliced_sprites_draw_one_and_nine_quads(UiSpriteType type, int quads)
    {
        Sprite(type);
        var v = Quads();
        Assert.Equal(quads * 4, v.Length);
        Assert.Equal(new Vector2(860, 490), v.MinBy(x => x.Position.X + x.Position.Y).Position);
        // The inner corner lies one border in from the top left: 860 + 5 and 490 + 4.
        if (type == UiSpriteType.Sliced) Assert.Contains(v, x => x.Position == new Vector2(865, 494));
    }

    [Theory]
    [InlineData(UiFillDirection.Horizontal, false, 0.25f, 910f, 490f)]
    [InlineData(UiFillDirection.Horizontal, true, 0.25f, 1060f, 490f)]
    [InlineData(UiFillDirection.Vertical, false, 0.5f, 1060f, 540f)]
    public void Linear_fill_cuts_the_quad_at_the_fill_amount(UiFillDirection direction, bool invert, float amount, float cornerX, float cornerY)
    {
        var s = Sprite(UiSpriteType.Filled);
        s.FillDirection = direction;
        s.InvertFill = invert;
        s.FillAmount = amount;
        var v = Quads();
        Assert.Equal(4, v.Length);
        // A quarter of 200 cuts at 860 + 50 = 910. Inverted, the quarter is kept at the right end,
        // so the corner at 1060 remains. The vertical half cuts at 490 + 50 = 540.
        Assert.Contains(v, x => Vector2.Distance(x.Position, new Vector2(cornerX, cornerY)) < 0.01f);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 2)]
    [InlineData(0.3f, 3)]
    [InlineData(1f, 8)]
    public void Radial_fill_is_a_fan_split_at_the_corners(float amount, int pieces)
    {
        var s = Sprite(UiSpriteType.Filled);
        s.FillDirection = UiFillDirection.Radial360;
        s.FillAmount = amount;
        // Each quarter turn contains one corner and is split there into two pieces, so a full
        // circle has eight. At 0.3 the fill has entered the next quarter without reaching its
        // corner, which adds one piece to the first two.
        Assert.Equal(pieces * 4, Quads().Length);
    }

    [Fact]
    public void Pixel_perfect_takes_the_sprite_size_and_unknown_atlases_draw_nothing()
    {
        var s = Sprite(UiSpriteType.Simple, "icon");
        s.MakePixelPerfect();
        Assert.Equal((32, 32), (s.Width, s.Height));
        s.AtlasName = "Missing";
        // An unknown atlas name must lead to no quads rather than an exception.
        Assert.Empty(Quads());
    }

    [Fact]
    public void A_render_target_image_gets_its_own_quad_run_between_sprites()
    {
        Sprite(UiSpriteType.Simple);
        var image = _ui.Add<UiTexture>("Figure", position: new Vector2(300, 0), width: 64, height: 128, depth: 1);
        Sprite(UiSpriteType.Simple).Depth = 2;
        _ui.Step();
        // Without a target the image adds no command of its own.
        Assert.DoesNotContain(_ui.Ui.DrawList.Commands, c => c.Target != null);

        var target = new RenderTarget(32, 64);
        image.Target = target;
        image.MakePixelPerfect();
        _ui.Step();
        var runs = _ui.Ui.DrawList.Commands.Where(c => c.Kind == UiDrawKind.Quads).ToList();
        // The two sprites share an atlas, but the image lies between them in depth, so they have
        // to be drawn in separate runs.
        Assert.Equal([null, target, null], runs.Select(c => c.Target));
        var quad = _ui.Ui.DrawList.Vertices.Slice(runs[1].First, 4).ToArray();
        // Top left first, whole image, at the target's pixel size.
        Assert.Equal(new Vector2(0, 0), quad[0].Uv);
        Assert.Equal(new Vector2(1, 1), quad[2].Uv);
        // MakePixelPerfect has replaced the 64x128 set above with the target's 32x64.
        Assert.Equal(new Vector2(32, 64), quad[2].Position - quad[0].Position);
    }

    [Fact]
    public void Effect_materials_split_the_quad_runs_and_an_image_less_texture_draws_a_plain_rect_for_them()
    {
        var blur = new Material { Name = "blur", Shader = UiEffect.Blur };
        var dissolve = new Material { Name = "dissolve", Shader = UiEffect.Dissolve };
        Sprite(UiSpriteType.Simple);
        var veil = _ui.Add<UiTexture>("Veil", width: 1920, height: 1080, depth: 1);
        var sliced = Sprite(UiSpriteType.Sliced);
        sliced.Depth = 2;
        sliced.Material = dissolve;
        _ui.Step();
        // Without an image or a material the texture widget draws nothing.
        Assert.Equal([null, dissolve], Runs().Select(c => c.Material));
        // The material applies to the sliced sprite as a whole, so all nine quads stay in one run.
        Assert.Equal(9, Runs()[1].Count);

        veil.Material = blur;
        _ui.Step();
        var runs = Runs();
        Assert.Equal([null, blur, dissolve], runs.Select(c => c.Material));
        // A material alone is enough to draw the veil: one quad without an atlas, with texture
        // coordinates from 0 to 1 for the shader.
        Assert.Equal((1, null), (runs[1].Count, runs[1].Atlas));
        var quad = _ui.Ui.DrawList.Vertices.Slice(runs[1].First, 4).ToArray();
        Assert.Equal((new Vector2(0, 0), new Vector2(1, 1)), (quad[0].Uv, quad[2].Uv));
        Assert.Equal((Vector2.Zero, new Vector2(1920, 1080)), (quad[0].Position, quad[2].Position));

        // A switched-off or transparent effect widget leaves nothing for the drawer.
        veil.Enabled = false;
        sliced.Alpha = 0f;
        _ui.Step();
        // Only the plain sprite's run is left.
        Assert.Equal([null], Runs().Select(c => c.Material));
    }

    /// <summary>
    /// Reads the list of the latest frame, so call Step first; commands of other kinds are left
    /// out.
    /// </summary>
    private List<UiDrawCommand> Runs() => _ui.Ui.DrawList.Commands.Where(c => c.Kind == UiDrawKind.Quads).ToList();
}
