using Tidefall.Game.Core.Data;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The help dialog opened at the start of every new game: least form until the help panel lands. It shows the
/// "common" help texts and closes with its button.
/// </summary>
public sealed class UiHelpPanel : UiBaseDialogView
{
    public const string CommonTopic = "common";

    public UiLabel? TextLabel { get; set; }

    public SceneObject? CloseButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Close;
        if (TextLabel == null || !GameDataCatalogue.HelpTopics.TryGetValue(CommonTopic, out var topic)) return;
        TextLabel.Text = string.Join("\n\n", topic.Entries.Select(e => Localization.Get(e.LocalizedText ?? "")));
    }
}
