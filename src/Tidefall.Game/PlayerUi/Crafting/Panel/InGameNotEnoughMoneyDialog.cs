using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>"InGameNotEnoughMoneyDialog": the coins do not cover a skip; the close button closes it.</summary>
public sealed class InGameNotEnoughMoneyDialog : UiBaseDialogView
{
    public SceneObject? CloseButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Close;
    }
}
