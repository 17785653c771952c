using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Fonts;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Interaction;

/// <summary>
/// A text field: pressing it focuses it, then typed text goes in at the caret (up to <see cref="MaxLength"/>),
/// Backspace and Delete remove, the arrows move the caret, Enter submits and Escape leaves. The label shows
/// the value escaped, so typed brackets never become colour markup.
/// </summary>
public sealed class UiInput : Component, IUiPointerHandler, IUiAnimated
{
    private string _value = "";
    private string _defaultText = "";
    private UiLabel? _label;
    private int _caret;
    private float _blink;

    /// <summary>The label that shows the value (or <see cref="DefaultText"/> while empty and unfocused).</summary>
    public UiLabel? Label
    {
        get => _label;
        set
        {
            _label = value;
            Refresh();
        }
    }

    /// <summary>Longest value in characters; 0 means no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Shown while the value is empty and the field is not focused.</summary>
    public string DefaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? "";
            Refresh();
        }
    }

    /// <summary>The entered text.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var v = Clip(value ?? "");
            if (v == _value) return;
            _value = v;
            _caret = Math.Min(_caret, _value.Length);
            Refresh();
            Changed?.Invoke(_value);
        }
    }

    /// <summary>The caret as a character index into <see cref="Value"/>.</summary>
    public int CaretPosition => _caret;

    /// <summary>Whether the field has the selection and takes typing.</summary>
    public bool IsSelected => SceneObject.IsAlive && UiSystem.Get(Engine).SelectedObject == SceneObject;

    /// <summary>Raised when the text changes.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the entry is submitted with Enter.</summary>
    public event Action<string>? Submitted;

    void IUiPointerHandler.OnSelect(bool selected)
    {
        _caret = _value.Length;
        _blink = 0f;
        Refresh();
    }

    internal void ProcessInput(InputState input)
    {
        var typed = input.TypedText;
        var changed = false;
        foreach (var ch in typed)
        {
            if (char.IsControl(ch) || (MaxLength > 0 && _value.Length >= MaxLength)) continue;
            _value = _value.Insert(_caret++, ch.ToString());
            changed = true;
        }
        if (input.WasKeyPressed(Key.Backspace) && _caret > 0)
        {
            _caret--;
            _value = _value.Remove(_caret, 1);
            changed = true;
        }
        if (input.WasKeyPressed(Key.Delete) && _caret < _value.Length)
        {
            _value = _value.Remove(_caret, 1);
            changed = true;
        }
        if (input.WasKeyPressed(Key.LeftArrow)) _caret = Math.Max(0, _caret - 1);
        if (input.WasKeyPressed(Key.RightArrow)) _caret = Math.Min(_value.Length, _caret + 1);
        if (typed.Length > 0 || changed) _blink = 0f;
        Refresh();
        if (changed) Changed?.Invoke(_value);
        if (input.WasKeyPressed(Key.Enter)) Submitted?.Invoke(_value);
        if (input.WasKeyPressed(Key.Escape) || input.WasKeyPressed(Key.Enter)) UiSystem.Get(Engine).Select(null);
    }

    void IUiAnimated.UiUpdate(float realDelta)
    {
        if (!IsSelected || Label == null) return;
        _blink += realDelta;
        Label.CaretIndex = (_blink % 1f) < 0.5f ? _caret : -1;
    }

    private string Clip(string v) => MaxLength > 0 && v.Length > MaxLength ? v[..MaxLength] : v;

    private void Refresh()
    {
        if (_label == null || SceneObject == null) return;
        var selected = IsSelected;
        _label.Text = !selected && _value.Length == 0 ? _defaultText : TextMarkup.Escape(_value);
        _label.CaretIndex = selected ? _caret : -1;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        UiSystem.Get(Engine).AddAnimated(this);
        Refresh();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        UiSystem.Get(Engine).RemoveAnimated(this);
        if (IsSelected) UiSystem.Get(Engine).Select(null);
    }
}
