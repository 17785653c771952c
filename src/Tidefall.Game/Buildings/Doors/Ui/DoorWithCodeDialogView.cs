/*
 * Runs the keypad dialog for one DoorWithCode. OnInit takes the door from the parameters, shows
 * one of two button layouts and hooks up the keys. From then on, clicked keys and typed input meet
 * in AppendSymbol, DeleteLast and CheckCode, which change the display through SetCode and
 * SetColor. The typed code has no field of its own: the label's text is the code.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Input;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Doors.Ui;

/// <summary>
/// The keypad of a code door: a display of the typed code whose colour gives the verdict, digit keys, delete and
/// check. On the desktop, typed digits, Backspace and Enter do what the keys do.
/// </summary>
public sealed class DoorWithCodeDialogView : UiBaseDialogView
{
    public const string DialogName = "DoorWithCodeDialogView";
    public const string TeleportParameter = "ImTeleport";

    private DoorWithCode? _door;
    private Color _openingColor;

    [TemplateField]
    public UiLabel? PasscodeUiLabel { get; private set; }

    [TemplateField]
    public UiSprite? PasscodeUiSprite { get; private set; }

    [TemplateField]
    public SceneObject? TeleportButtonsPanel { get; private set; }

    [TemplateField]
    public SceneObject? NotTeleportButtonsPanel { get; private set; }

    [TemplateField]
    public SceneObject? EnterButton { get; private set; }

    [TemplateField]
    public SceneObject? CloseButton { get; private set; }

    [TemplateField]
    public SceneObject? CloseButton2 { get; private set; }

    /// <summary>The check keys of both layouts.</summary>
    [TemplateField]
    public List<SceneObject> CheckKeys { get; private set; } = [];

    /// <summary>The delete keys of both layouts.</summary>
    [TemplateField]
    public List<SceneObject> DeleteKeys { get; private set; } = [];

    public bool IsTeleport { get; private set; }

    /// <summary>
    /// Without a label this stays empty, and nothing typed is kept.
    /// </summary>
    public string Code => PasscodeUiLabel?.Text ?? "";

    public Color DisplayColor => PasscodeUiSprite?.Color ?? Color.White;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _door = parameters?.GetValueOrDefault(DoorWithCode.DoorParameter) as DoorWithCode;
        // Only the presence of the key counts; its value is not read.
        IsTeleport = parameters?.ContainsKey(TeleportParameter) ?? false;
        TeleportButtonsPanel?.SetActive(IsTeleport);
        NotTeleportButtonsPanel?.SetActive(!IsTeleport);
        foreach (var button in (SceneObject?[])[CloseButton, CloseButton2, EnterButton])
        {
            if (button != null) UiEventListener.Get(button).Clicked += Close;
        }
        foreach (var key in CheckKeys) UiEventListener.Get(key).Clicked += CheckCode;
        foreach (var key in DeleteKeys) UiEventListener.Get(key).Clicked += DeleteLast;
        // Read before a verdict colour is set, so that CheckCode can go back to it.
        _openingColor = DisplayColor;
        SetCode("");
        if (_door is not { IsOpen: true }) return;
        // A door that is already open shows its code in green, as after a correct entry.
        SetCode(_door.Password);
        SetColor(Color.Green);
    }

    public void AppendSymbol(char symbol)
    {
        // The password's length caps the entry: with a four-character password, a fifth symbol is
        // ignored.
        if (_door != null && Code.Length < _door.Password.Length) SetCode(Code + symbol);
    }

    public void CheckCode()
    {
        if (_door == null || _door.IsOpen) return;
        if (Code.Length != _door.Password.Length)
        {
            // A code of another length gets no verdict: with a four-character password, checking
            // two symbols leaves the door alone and clears a red left by an earlier try.
            SetColor(_openingColor);
            return;
        }
        if (string.Equals(Code, _door.Password, StringComparison.Ordinal)) _door.Open();
        else _door.Close();
        // Open and Close are virtual, so the colour follows the state the door ended in and not
        // the comparison.
        SetColor(_door.IsOpen ? Color.Green : Color.Red);
    }

    public void DeleteLast()
    {
        // Once the door is open, the shown code can no longer be shortened.
        if (_door is { IsOpen: false } && Code.Length > 0) SetCode(Code[..^1]);
    }

    protected override void OnUpdate(float dt)
    {
        var input = Engine.Input;
        // Typed text is handled before Enter, so digits arriving in the same update are part of
        // the code that is checked.
        foreach (var c in input.TypedText)
        {
            if (char.IsAsciiDigit(c)) AppendSymbol(c);
        }
        if (input.WasKeyPressed(Key.Backspace)) DeleteLast();
        if (input.WasKeyPressed(Key.Enter)) CheckCode();
    }

    private void SetCode(string code)
    {
        if (PasscodeUiLabel != null) PasscodeUiLabel.Text = code;
    }

    private void SetColor(Color color)
    {
        if (PasscodeUiSprite != null) PasscodeUiSprite.Color = color;
    }
}
