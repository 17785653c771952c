using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui.Fonts;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>
/// A widget that draws text in the shipped font: size (line height in UI units), alignment, word wrapping,
/// overflow handling, upper-casing and the "[rrggbb]…[-]" colour markup (markup colours are tinted by
/// <see cref="UiWidget.Color"/>). Layout happens in the UI's layout pass whenever something changed.
/// </summary>
public sealed class UiLabel : UiWidget
{
    private readonly List<TextMarkup.Character> _chars = [];
    private readonly List<Placed> _placed = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];
    private string _text = "";
    private int _fontSize = 24;
    private UiTextAlignment _alignment;
    private UiLabelOverflow _overflow;
    private bool _encoding = true;
    private bool _uppercase;
    private int _maxLines;
    private int _spacingY;
    private bool _dirty = true;
    private bool _resizing;
    private UiPivot _laidOutPivot;
    private UiFont? _font;
    private UiFont? _laidOutFont;
    private bool _brokeWord;

    // Code points below this are the scripts that separate words with spaces.
    private const int SpacedScriptsEnd = 0x0530;

    private readonly record struct Placed(int Codepoint, Vector2 TopLeft, float Advance, Color Color, int Index);

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    /// <summary>Line height in UI units before any shrinking.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    /// <summary>How lines sit across the label.</summary>
    public UiTextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>What happens to text that does not fit.</summary>
    public UiLabelOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    /// <summary>Whether colour markup is read (otherwise brackets show as typed).</summary>
    public bool SupportEncoding
    {
        get => _encoding;
        set => Set(ref _encoding, value);
    }

    /// <summary>Shows the text in capitals.</summary>
    public bool Uppercase
    {
        get => _uppercase;
        set => Set(ref _uppercase, value);
    }

    /// <summary>At most this many lines (0: no limit).</summary>
    public int MaxLineCount
    {
        get => _maxLines;
        set => Set(ref _maxLines, Math.Max(0, value));
    }

    /// <summary>Extra UI units between lines.</summary>
    public int SpacingY
    {
        get => _spacingY;
        set => Set(ref _spacingY, value);
    }

    /// <summary>The font; when unset, the UI's default font for the current language.</summary>
    public UiFont Font
    {
        get => _font ?? UiSystem.Get(Engine).DefaultFont;
        set
        {
            _font = value;
            _dirty = true;
        }
    }

    /// <summary>The line height actually used after shrinking.</summary>
    public float PrintedFontSize { get; private set; }

    /// <summary>Width of the widest line and height of all lines, in UI units.</summary>
    public Vector2 PrintedSize { get; private set; }

    /// <summary>Lines after wrapping.</summary>
    public int LineCount => _lines.Count;

    /// <summary>Visible characters (markup removed) that were placed.</summary>
    public int PrintedCharacterCount => _placed.Count;

    /// <summary>Where a text field's caret is drawn (a visible character index), or -1.</summary>
    internal int CaretIndex { get; set; } = -1;

    /// <summary>Lays the text out now rather than at the next layout pass.</summary>
    public void ProcessText()
    {
        _dirty = false;
        _laidOutPivot = Pivot;
        _chars.Clear();
        var text = _uppercase ? _text.ToUpperInvariant() : _text;
        if (_encoding) TextMarkup.Parse(text, Color.White, _chars);
        else TextMarkup.Parse(TextMarkup.Escape(text), Color.White, _chars);
        var font = Font;
        _laidOutFont = font;
        var wrap = _overflow != UiLabelOverflow.ResizeFreely;
        float size = _fontSize;
        while (true)
        {
            Wrap(font, size, wrap ? Width : float.PositiveInfinity);
            // Shrinking also keeps a long word (a German or Russian button label) whole.
            if (_overflow != UiLabelOverflow.ShrinkContent || size <= 1f || (Fits(size) && !_brokeWord)) break;
            size -= 1f;
        }
        if (_maxLines > 0 && _lines.Count > _maxLines) _lines.RemoveRange(_maxLines, _lines.Count - _maxLines);
        if (_overflow == UiLabelOverflow.ClampContent)
        {
            var keep = 0;
            while (keep < _lines.Count && BlockHeight(size, keep + 1) <= Height + 0.01f) keep++;
            _lines.RemoveRange(keep, _lines.Count - keep);
        }
        PrintedFontSize = size;
        var widest = 0f;
        foreach (var l in _lines) widest = Math.Max(widest, l.Width);
        PrintedSize = new Vector2(widest, BlockHeight(size, _lines.Count));
        if (_overflow is UiLabelOverflow.ResizeFreely or UiLabelOverflow.ResizeHeight)
        {
            _resizing = true;
            SetDimensions(_overflow == UiLabelOverflow.ResizeFreely ? (int)MathF.Ceiling(widest) : Width, (int)MathF.Ceiling(PrintedSize.Y));
            _resizing = false;
        }
        Place(font, size);
    }

    /// <summary>The local top-left of the caret's line box before visible character <paramref name="index"/>.</summary>
    public Vector2 GetCaretPosition(int index)
    {
        if (_dirty || _laidOutPivot != Pivot) ProcessText();
        if (_placed.Count == 0) return new Vector2(LineStart(0f), TextTop(PrintedFontSize > 0 ? PrintedFontSize : _fontSize));
        foreach (var p in _placed)
        {
            if (p.Index >= index) return p.TopLeft;
        }
        var last = _placed[^1];
        return last.TopLeft + new Vector2(last.Advance, 0);
    }

    private bool Fits(float size)
    {
        if (_maxLines > 0 && _lines.Count > _maxLines) return false;
        return BlockHeight(size, _lines.Count) <= Height + 0.01f;
    }

    private float BlockHeight(float size, int lines) => lines == 0 ? 0f : lines * size + (lines - 1) * _spacingY;

    private void Wrap(UiFont font, float size, float maxWidth)
    {
        _lines.Clear();
        _brokeWord = false;
        int start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (var i = 0; i < _chars.Count; i++)
        {
            var cp = _chars[i].Codepoint;
            if (cp == '\n')
            {
                _lines.Add((start, i, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var adv = font.Advance(font.Resolve(cp), size);
            if (width + adv > maxWidth && i > start)
            {
                if (cp == ' ')
                {
                    _lines.Add((start, i, width));
                    start = i + 1;
                    width = 0f;
                    lastSpace = -1;
                    continue;
                }
                if (lastSpace >= start)
                {
                    _lines.Add((start, lastSpace, widthAtSpace));
                    width -= widthAtSpace + font.Advance(' ', size);
                    start = lastSpace + 1;
                }
                else
                {
                    // Scripts written with spaces (Latin, Greek, Cyrillic) break inside a word only as a last resort.
                    _brokeWord |= cp < SpacedScriptsEnd && _chars[i - 1].Codepoint < SpacedScriptsEnd;
                    _lines.Add((start, i, width));
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (cp == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += adv;
        }
        _lines.Add((start, _chars.Count, width));
        if (_chars.Count == 0) _lines.Clear();
    }

    private void Place(UiFont font, float size)
    {
        _placed.Clear();
        var top = TextTop(size);
        for (var l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            var x = LineStart(width);
            var y = top - l * (size + _spacingY);
            for (var i = start; i < end; i++)
            {
                var ch = _chars[i];
                var cp = font.Resolve(ch.Codepoint);
                var adv = font.Advance(cp, size);
                _placed.Add(new Placed(cp, new Vector2(x, y), adv, ch.Color, i));
                x += adv;
            }
        }
    }

    private float TextTop(float size)
    {
        var r = LocalRect;
        var block = BlockHeight(size, Math.Max(1, _lines.Count));
        var py = PivotOffset.Y;
        return py >= 1f ? r.W : py <= 0f ? r.Y + block : (r.Y + r.W) / 2f + block / 2f;
    }

    private float LineStart(float width)
    {
        var r = LocalRect;
        var align = _alignment;
        if (align == UiTextAlignment.Automatic)
        {
            var px = PivotOffset.X;
            align = px <= 0f ? UiTextAlignment.Left : px >= 1f ? UiTextAlignment.Right : UiTextAlignment.Center;
        }
        return align switch
        {
            UiTextAlignment.Left => r.X,
            UiTextAlignment.Right => r.Z - width,
            _ => r.X + (r.Z - r.X - width) / 2f,
        };
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    /// <inheritdoc/>
    protected override void OnDimensionsChanged()
    {
        if (!_resizing) _dirty = true;
    }

    internal override void OnLayout(UiSystem system)
    {
        // A language change can change the default font under a text that itself stays the same.
        if (_dirty || _laidOutPivot != Pivot || _laidOutFont != Font) ProcessText();
    }

    internal override void Fill(UiGeometry g)
    {
        var font = Font;
        var size = PrintedFontSize;
        var tint = g.Tint;
        foreach (var p in _placed)
        {
            if (p.Codepoint is ' ' or '\t') continue;
            g.Glyph(font, p.Codepoint, p.TopLeft, size, p.Color * tint);
        }
        if (CaretIndex >= 0)
        {
            var at = GetCaretPosition(CaretIndex);
            var w = Math.Max(2f, size * 0.08f);
            g.Rect(null, tint, new Vector4(at.X, at.Y - size, at.X + w, at.Y), Vector4.Zero);
        }
    }
}
