using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Doors.Ui;

/// <summary>One key of the code dialog: a click types its symbol.</summary>
public sealed class KeypadButton : Component
{
    [TemplateField]
    public DoorWithCodeDialogView? View { get; private set; }

    /// <summary>The key's character; only the first one counts.</summary>
    [TemplateField]
    public string Symbol { get; private set; } = "";

    protected override void OnCreated() => UiEventListener.Get(SceneObject).Clicked += Click;

    public void Click()
    {
        if (View != null && Symbol.Length > 0) View.AppendSymbol(Symbol[0]);
    }
}
