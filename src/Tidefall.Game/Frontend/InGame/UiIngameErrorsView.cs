/*
 * Shows one logged error at a time, with the total and a one-based position. OnInit wires the
 * buttons and draws the first entry; Next and Previous go through Step, which moves the index and
 * has Draw fill the labels. Step and Draw each look the list up again, so a list that has changed
 * since the last click is taken into account.
 */
using System.Globalization;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.InGame;

/// <summary>Pages through the errors logged during the run, oldest first, with their stack traces.</summary>
public sealed class UiIngameErrorsView : UiBaseDialogView
{
    public const string NoErrorsKey = "ui-no_errors";
    public const string ErrorsCountKey = "ui-errors_count";
    public const string CurrentErrorKey = "ui-current_error";

    private int _index;

    public SceneObject? NextErrorButton { get; set; }

    public SceneObject? PrevErrorButton { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public UiLabel? ErrorsCount { get; set; }

    public UiLabel? CurrentError { get; set; }

    public UiLabel? CurrentErrorType { get; set; }

    public UiLabel? CurrentErrorDescription { get; set; }

    /// <summary>The collected entries; the running game's log collector unless set.</summary>
    public IReadOnlyList<LogEntry>? Entries { get; set; }

    public int Index => _index;

    /// <summary>
    /// A set Entries wins; otherwise a missing link on the way to the collector gives an empty
    /// list, which Draw shows as no errors.
    /// </summary>
    private IReadOnlyList<LogEntry> Shown => Entries ?? GameContext.Current.Game.DataManager?.GameUtilitiesManager?.LogCollector?.Entries ?? [];

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (NextErrorButton != null) UiEventListener.Get(NextErrorButton).Clicked += Next;
        if (PrevErrorButton != null) UiEventListener.Get(PrevErrorButton).Clicked += Previous;
        if (CloseWindowButton != null) UiEventListener.Get(CloseWindowButton).Clicked += Close;
        _index = 0;
        Draw();
    }

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    public void Draw()
    {
        var entries = Shown;
        if (entries.Count == 0)
        {
            SetText(ErrorsCount, "");
            SetText(CurrentError, "");
            SetText(CurrentErrorType, Localization.Get(NoErrorsKey));
            SetText(CurrentErrorDescription, "");
            return;
        }
        // The list can be shorter than at the last draw, so the index is pulled back into range
        // before use: with 3 entries, 5 becomes 2.
        _index = Math.Clamp(_index, 0, entries.Count - 1);
        SetText(ErrorsCount, Localization.Get(ErrorsCountKey) + ": " + entries.Count.ToString(CultureInfo.InvariantCulture));
        SetText(CurrentError, Localization.Get(CurrentErrorKey) + ": " + (_index + 1).ToString(CultureInfo.InvariantCulture));
        SetText(CurrentErrorType, entries[_index].Message);
        SetText(CurrentErrorDescription, entries[_index].StackTrace);
    }

    private void Step(int delta)
    {
        var count = Shown.Count;
        // An empty list must leave here, as the remainder below would divide by zero.
        if (count == 0) return;
        // Wraps at both ends. A C# remainder keeps the sign of its left side, so count is added
        // before the second one: with 3 entries, Previous from 0 gives -1, then 2; Next from 2
        // gives 0.
        _index = ((_index + delta) % count + count) % count;
        Draw();
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
