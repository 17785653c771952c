using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;

namespace Tidefall.Game.PlayerUi;

/// <summary>The level-up dialog until its rewards list exists: it names the new level, and OK closes it.</summary>
public sealed class LevelUpDialogLeastForm : UiBaseDialogView
{
    public SceneObject? OkButton { get; set; }

    public UiLabel? LevelLabel { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (OkButton != null) UiEventListener.Get(OkButton).Clicked += Close;
        if (LevelLabel != null && parameters != null && parameters.TryGetValue(PlayerViewUiComponent.NewLevelParameter, out var level) && level is int n)
            LevelLabel.Text = n.ToString(CultureInfo.InvariantCulture);
    }
}
