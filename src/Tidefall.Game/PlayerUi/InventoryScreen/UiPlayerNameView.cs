using System.Globalization;
using Tidefall.Game.Core.Input;
using Tidefall.Game.PlayerUi.Appearance;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// The player's name above the figure; a click edits it with typed text. Names are cut by text elements, never
/// inside a surrogate pair (a split pair cannot be written to a save), and drawn as typed, brackets and all.
/// </summary>
public sealed class UiPlayerNameView : UiBaseWidgetView, ITextInputReceiver
{
    public const int MaxNameLength = 30;

    /// <summary>The longest name in UTF-16 units: one text element may carry any number of combining marks.</summary>
    public const int MaxNameUnits = 120;

    private PlayerAppearance? _appearance;
    private string? _shownName;

    public UiLabel? PlayerNameLabel { get; set; }

    public bool IsEditing { get; private set; }

    protected override void OnInitialized()
    {
        _appearance = GlobalWorldController.Instance?.PlayerEntity?.Appearance;
        // Labels read colour markup; a name is shown exactly as typed.
        if (PlayerNameLabel != null) PlayerNameLabel.SupportEncoding = false;
        UiEventListener.Get(SceneObject).Clicked += OnClicked;
    }

    protected override void OnShown() => Redraw();

    protected override void OnUpdate(float dt)
    {
        if (_appearance != null && _appearance.PlayerName != _shownName) Redraw();
    }

    public void OnClicked()
    {
        if (IsEditing || _appearance == null) return;
        IsEditing = true;
        KeyboardTextInput.GetInstance().Open(this, _appearance.PlayerName);
    }

    public void OnTextChanged(string text)
    {
    }

    public void OnTextDone(string text)
    {
        IsEditing = false;
        if (string.IsNullOrEmpty(text) || _appearance == null) return;
        _appearance.PlayerName = Cut(text);
        Redraw();
    }

    public void OnTextCanceled() => IsEditing = false;

    /// <summary>The first <see cref="MaxNameLength"/> text elements, cut further to whole elements within <see cref="MaxNameUnits"/>.</summary>
    public static string Cut(string text)
    {
        var info = new StringInfo(text);
        var cut = info.LengthInTextElements <= MaxNameLength ? text : info.SubstringByTextElements(0, MaxNameLength);
        if (cut.Length <= MaxNameUnits) return cut;
        var end = 0;
        var elements = StringInfo.GetTextElementEnumerator(cut);
        while (elements.MoveNext() && elements.ElementIndex + elements.GetTextElement().Length <= MaxNameUnits)
            end = elements.ElementIndex + elements.GetTextElement().Length;
        // A first element longer than the limit keeps its start, never half of a surrogate pair.
        if (end == 0) end = char.IsHighSurrogate(cut[MaxNameUnits - 1]) ? MaxNameUnits - 1 : MaxNameUnits;
        return cut[..end];
    }

    private void Redraw()
    {
        _shownName = _appearance?.PlayerName ?? "";
        if (PlayerNameLabel != null) PlayerNameLabel.Text = _shownName;
    }
}
