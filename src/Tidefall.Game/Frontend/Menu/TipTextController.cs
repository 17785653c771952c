using System.Globalization;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>Shows one of the ten loading tips, drawn anew each time it is enabled.</summary>
public sealed class TipTextController : Component
{
    public const string TipKeyPrefix = "tip_text_";
    public const int TipCount = 10;

    public UiLabel? TipText { get; set; }

    protected override void OnEnabled()
    {
        if (TipText == null) return;
        // The loading screen comes up before any localized text has asked for the table.
        Localization.EnsureLoaded(Engine.Content);
        TipText.Text = Localization.Get(TipKeyPrefix + GameRandom.Range(0, TipCount).ToString(CultureInfo.InvariantCulture));
    }
}
