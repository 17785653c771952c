using Raylib_cs;
using Tidefall.Host.Raylib.Ui;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Atlases;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Fonts;
using HostMaterial = Tidefall.Host.Rendering.Materials.Material;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Draws the UI's draw list over the 3D pass: quads from the generated atlases through rlgl (per-vertex colours
/// carry soft-clip fades), glyphs from the shipped font, and scissor rectangles for clipping panels. Quads of a
/// widget with an effect material go through <see cref="UiEffectDrawer"/>.
/// </summary>
public sealed class RaylibUiDrawer : IRaylibModule
{
    private readonly Dictionary<UiAtlas, Texture2D> _textures = [];
    private readonly Dictionary<UiFont, UiFontSet> _fonts = [];
    private readonly UiEffectDrawer _effects = new();
    private Engine? _engine;
    private ModelIconPainter? _icons;
    private Engine? _preparedFor;
    private RaylibBackend? _backend;

    void IRaylibModule.Attach(RaylibBackend backend) => _backend = backend;

    /// <summary>The UI's generated atlases, its font file and its texts, which need no window.</summary>
    void IRaylibModule.Prepare(Engine engine)
    {
        var ui = UiSystem.Get(engine);
        _ = ui.DefaultFont;
        Localization.Localization.EnsureLoaded(engine.Content);
        _icons?.Dispose();
        _icons = new ModelIconPainter(engine);
        foreach (var atlas in ui.Atlases.All) _icons.Gather(atlas);
        _preparedFor = engine;
    }

    /// <summary>Loads the UI font at its sizes and uploads every atlas; needs the window to be open.</summary>
    public void Load(Engine engine)
    {
        _engine = engine;
        if (_preparedFor != engine || _icons == null)
        {
            _icons?.Dispose();
            _icons = new ModelIconPainter(engine);
        }
        _preparedFor = null;
        var ui = UiSystem.Get(engine);
        Localization.Localization.EnsureLoaded(engine.Content);
        foreach (var face in ui.Fonts.Faces) FontFor(face);
        foreach (var atlas in ui.Atlases.All) TextureFor(atlas);
        // The painter's shader and meshes are only needed while atlases are made.
        _icons.Dispose();
    }

    /// <summary>Draws the last frame's UI; call between BeginDrawing and EndDrawing, after the 3D pass.</summary>
    void IRaylibModule.DrawOverlay(Engine engine) => Draw(engine);

    /// <summary>Draws the last frame's UI of <paramref name="engine"/> over the scene.</summary>
    public void Draw(Engine engine)
    {
        if (_engine != engine) Load(engine);
        var list = UiSystem.Get(engine).DrawList;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var clip = 0;
        var glyphs = list.Glyphs;
        // Indexed: a foreach through the read-only list would box an enumerator each frame.
        var commands = list.Commands;
        for (var c = 0; c < commands.Count; c++)
        {
            var cmd = commands[c];
            if (cmd.ClipIndex != clip)
            {
                if (clip != 0) Raylib_cs.Raylib.EndScissorMode();
                clip = cmd.ClipIndex;
                if (clip != 0)
                {
                    BeginScissor(list.Clips[clip]);
                }
            }
            if (cmd.Kind == UiDrawKind.Quads)
            {
                if (!TryTextureFor(cmd, out var id)) continue;
                // Off-screen images are stored bottom row first.
                var flipV = cmd.Target != null;
                if (cmd.Material is { Shader.Length: > 0 } material && DrawWithEffect(list, cmd, material, id, flipV, clip)) continue;
                EmitQuads(list, cmd, id, flipV, screenUv: false);
            }
            else if (cmd.Font != null)
            {
                for (var g = 0; g < cmd.Count; g++)
                {
                    var glyph = glyphs[cmd.First + g];
                    // Each glyph comes from the face that has it: a Thai or Japanese text may hold Latin letters.
                    var set = FontFor(cmd.Font.FaceFor(glyph.Codepoint));
                    Raylib_cs.Raylib.DrawTextCodepoint(set.Pick(glyph.Size), glyph.Codepoint, glyph.Position, glyph.Size, UiColors.ToRaylib(glyph.Color));
                }
            }
        }
        if (clip != 0) Raylib_cs.Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // Apart from the draw loop: the lambda's captures would otherwise be allocated for every command of every frame.
    private bool DrawWithEffect(UiDrawList list, UiDrawCommand cmd, HostMaterial material, uint id, bool flipV, int clip)
    {
        // The blur copies the screen, which a scissor would clip: effects set their own clip afterwards.
        if (clip != 0) Raylib_cs.Raylib.EndScissorMode();
        var drawn = _effects.TryDraw(material, id, (texture, screenUv) =>
        {
            if (clip != 0) BeginScissor(list.Clips[clip]);
            EmitQuads(list, cmd, texture, flipV, screenUv);
        });
        if (clip != 0) BeginScissor(list.Clips[clip]);
        return drawn;
    }

    private static void BeginScissor(UiClipRect r) =>
        Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>
    /// Sends a run of quads to rlgl with <paramref name="texture"/>; with <paramref name="screenUv"/> each vertex samples
    /// the texture where it lies on the screen (an image of the whole screen, bottom row first).
    /// </summary>
    private static void EmitQuads(UiDrawList list, UiDrawCommand cmd, uint texture, bool flipV, bool screenUv)
    {
        var vertices = list.Vertices;
        var screen = list.Clips[0];
        for (var q = 0; q < cmd.Count; q++)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin((int)DrawMode.Quads);
            for (var k = 0; k < 4; k++)
            {
                var v = vertices[cmd.First + q * 4 + k];
                var c = UiColors.ToRaylib(v.Color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                if (screenUv) Rlgl.TexCoord2f(v.Position.X / screen.Width, 1f - v.Position.Y / screen.Height);
                else Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The texture of a run of quads; false for an off-screen image no camera has drawn yet.</summary>
    private bool TryTextureFor(UiDrawCommand cmd, out uint id)
    {
        if (cmd.Target != null)
        {
            id = 0;
            if (_backend == null || !_backend.TryGetRenderTexture(cmd.Target, out var rt)) return false;
            id = rt.Texture.Id;
            return true;
        }
        id = cmd.Atlas == null ? Rlgl.GetTextureIdDefault() : TextureFor(cmd.Atlas).Id;
        return true;
    }

    private UiFontSet FontFor(UiFont font)
    {
        font = font.Face;
        if (_fonts.TryGetValue(font, out var set)) return set;
        set = new UiFontSet(font, Codepoints());
        _fonts[font] = set;
        return set;
    }

    private Texture2D TextureFor(UiAtlas atlas)
    {
        if (_textures.TryGetValue(atlas, out var t)) return t;
        var font = FontFor(UiSystem.Get(_engine!).Fonts.Base);
        t = UiAtlasTexture.Upload(atlas, font, _icons!);
        _textures[atlas] = t;
        return t;
    }

    /// <summary>The glyphs worth rasterising: the Latin, Greek and Cyrillic blocks, common symbols and every text the content holds.</summary>
    private IEnumerable<int> Codepoints()
    {
        var set = new HashSet<int>();
        void Range(int from, int to)
        {
            for (var c = from; c <= to; c++) set.Add(c);
        }
        Range(32, 126);
        Range(160, 383);
        Range(880, 1119);
        Range(8208, 8230);
        Range(8364, 8364);
        Range(8592, 8597);
        Range(9632, 9679);
        Range(9733, 9734);
        Range(9829, 9829);
        Range(10003, 10007);
        if (_engine != null)
        {
            foreach (var atlas in UiSystem.Get(_engine).Atlases.All)
            {
                foreach (var stamp in atlas.Stamps) AddText(set, stamp.Text);
            }
            var table = Localization.Localization.Table;
            foreach (var language in table.Languages)
            {
                foreach (var text in table.Texts(language)) AddText(set, text);
            }
        }
        return set;
    }

    private static void AddText(HashSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes()) set.Add(rune.Value);
    }

    /// <summary>Unloads the textures and fonts it loaded.</summary>
    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _textures.Clear();
        foreach (var f in _fonts.Values) f.Dispose();
        _fonts.Clear();
        _effects.Dispose();
        _icons?.Dispose();
        _icons = null;
        _engine = null;
    }
}
