using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>Shows "V " and the game's version.</summary>
public sealed class UiGameVersionLabel : Component
{
    public UiLabel? VersionLabel { get; set; }

    public static string VersionText => "V " + (typeof(UiGameVersionLabel).Assembly.GetName().Version?.ToString(3) ?? "0.0.0");

    protected override void OnCreated()
    {
        if (VersionLabel != null) VersionLabel.Text = VersionText;
    }
}
