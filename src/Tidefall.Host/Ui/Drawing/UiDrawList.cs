using System.Runtime.InteropServices;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Ui.Atlases;
using Tidefall.Host.Ui.Fonts;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Drawing;

/// <summary>
/// Everything the UI draws in one frame, back to front, in screen pixels: commands over a shared vertex and
/// glyph buffer, and the clip rectangles they refer to (index 0 is the whole screen).
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = [];
    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiGlyph> _glyphs = [];
    private readonly List<UiClipRect> _clips = [];

    /// <summary>The draw commands, in drawing order.</summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>The quads' corners.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The glyphs of the text commands.</summary>
    public ReadOnlySpan<UiGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>The clip regions the commands refer to.</summary>
    public IReadOnlyList<UiClipRect> Clips => _clips;

    internal void Clear(UiClipRect screen)
    {
        _commands.Clear();
        _vertices.Clear();
        _glyphs.Clear();
        _clips.Clear();
        _clips.Add(screen);
    }

    internal int AddClip(UiClipRect clip)
    {
        _clips.Add(clip);
        return _clips.Count - 1;
    }

    internal void AddQuad(int clip, UiAtlas? atlas, UiVertex a, UiVertex b, UiVertex c, UiVertex d, RenderTarget? target = null, Material? material = null)
    {
        if (_commands.Count > 0 && _commands[^1] is { Kind: UiDrawKind.Quads } last && last.ClipIndex == clip && last.Atlas == atlas && last.Target == target
            && last.Material == material)
            _commands[^1] = last with { Count = last.Count + 1 };
        else
            _commands.Add(new UiDrawCommand(UiDrawKind.Quads, clip, atlas, null, _vertices.Count, 1, target, material));
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _vertices.Add(d);
    }

    internal void AddGlyph(int clip, UiFont font, UiGlyph glyph)
    {
        if (_commands.Count > 0 && _commands[^1] is { Kind: UiDrawKind.Text } last && last.ClipIndex == clip && last.Font == font)
            _commands[^1] = last with { Count = last.Count + 1 };
        else
            _commands.Add(new UiDrawCommand(UiDrawKind.Text, clip, null, font, _glyphs.Count, 1));
        _glyphs.Add(glyph);
    }
}
