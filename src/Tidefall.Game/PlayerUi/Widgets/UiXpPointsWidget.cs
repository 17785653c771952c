/*
 * Polls the player's free skill points on update and rewrites the label only when the count
 * differs from the last one written.
 */
using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The player's free skill points, relabelled in the frame they change.</summary>
public sealed class UiXpPointsWidget : UiBaseWidgetView
{
    public UiLabel? XpPointsLabel { get; set; }

    public int ShownPoints { get; private set; }

    /// <summary>
    /// Writes without comparing: ShownPoints starts at 0, so Refresh alone would leave the label
    /// unwritten for a player with 0 points.
    /// </summary>
    protected override void OnInitialized() => Write(FreeSkillPoints());

    protected override void OnUpdate(float dt) => Refresh();

    public void Refresh()
    {
        var points = FreeSkillPoints();
        if (points != ShownPoints) Write(points);
    }

    private void Write(int points)
    {
        ShownPoints = points;
        if (XpPointsLabel != null) XpPointsLabel.Text = points.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// No world or no player counts as 0 points.
    /// </summary>
    private static int FreeSkillPoints() => GlobalWorldController.Instance?.PlayerEntity?.Experience.FreeSkillPoints ?? 0;
}
