using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>Shows "V " and the game's version.</summary>
public sealed class UiGameVersionLabel : Component
{
    public UiLabel? VersionLabel { get; set; }

    /// <summary>The game's version, as the analytics report it.</summary>
    public static string Version => typeof(UiGameVersionLabel).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static string VersionText => "V " + Version;

    protected override void OnCreated()
    {
        if (VersionLabel != null) VersionLabel.Text = VersionText;
    }
}
