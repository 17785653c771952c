/*
 * Builds one grid entry per accepted name from a template, tracks the selected name and reports
 * selections and clicks to a listener. Initialize must run before SetItems, because it finds the
 * grid that entries are created under. Select switches the look of the old and new entries and may
 * store a centring target. The grid's next Repositioned event starts the centring, and its
 * completion clears that target.
 */
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Lists;

/// <summary>
/// A scrollable grid of named entries with one selected at a time. A selection made from code centres the grid
/// on its entry; a click by the user does not move the list.
/// </summary>
public sealed class SelectableList : Component
{
    public const string DuplicateMessage = "Item in selectable list already exists: ";

    /// <summary>
    /// Ordinal keys make names that differ only in case separate entries.
    /// </summary>
    private readonly Dictionary<string, SelectableListItemView> _entries = new(StringComparer.Ordinal);
    private UiScrollView? _scrollView;
    private UiCenterOnChild? _centring;
    /// <summary>
    /// The entry waiting to be centred; null means a grid reposition leaves the scroll position
    /// alone.
    /// </summary>
    private Transform? _centreTarget;
    private ISelectableListListener? _listener;

    /// <summary>The layout of one entry.</summary>
    public Template? EntryTemplate { get; set; }

    public UiGrid? Grid { get; private set; }

    public string? SelectedName { get; private set; }

    /// <summary>The selectable names; a name may have no entry view (such as a "None" choice).</summary>
    public List<string> Names { get; private set; } = [];

    public IReadOnlyDictionary<string, SelectableListItemView> Entries => _entries;

    public void Initialize(ISelectableListListener listener)
    {
        _listener = listener;
        _scrollView = GetComponent<UiScrollView>();
        _centring = GetComponentInChildren<UiCenterOnChild>(includeInactive: true);
        if (_centring != null)
        {
            _centring.Centered += OnCenterFinished;
            // Centring stays off until OnGridRepositioned finds a stored target.
            _centring.Enabled = false;
        }
        Grid = GetComponentInChildren<UiGrid>(includeInactive: true);
        if (Grid != null) Grid.Repositioned += OnGridRepositioned;
        Names = [];
        _entries.Clear();
    }

    public void SetItems(IEnumerable<string> names) => FillItems(names);

    private void FillItems(IEnumerable<string> names)
    {
        // A refill replaces the rows instead of stacking new ones under the old.
        foreach (var entry in _entries.Values)
        {
            if (entry.IsAlive) entry.SceneObject.Destroy();
        }
        _entries.Clear();
        foreach (var name in names) AddItem(name);
        Grid?.Reposition();
    }

    private void AddItem(string? name)
    {
        // Null and empty names are skipped without a log entry, while a duplicate is logged and
        // the first entry kept.
        if (string.IsNullOrEmpty(name)) return;
        if (_entries.ContainsKey(name))
        {
            Log.Error(DuplicateMessage + name);
            return;
        }
        if (EntryTemplate == null || Grid == null)
        {
            Log.Error($"{nameof(SelectableList)} on '{Name}' needs an entry layout and a grid");
            return;
        }
        var obj = Engine.Templates.Instantiate(EntryTemplate, Grid.Transform);
        obj.GetComponent<UiWidget>()?.SetDimensions((int)Grid.CellWidth, (int)Grid.CellHeight);
        var drag = obj.GetComponent<UiDragScrollView>();
        if (drag != null) drag.ScrollView = _scrollView;
        // A template without the view component gets one added here, before the label and parent
        // are set.
        var view = obj.GetComponent<SelectableListItemView>() ?? obj.AddComponent<SelectableListItemView>();
        view.ParentList = this;
        view.SetLabel(name);
        Names.Add(name);
        _entries[name] = view;
    }

    public bool Select(string? name)
    {
        // Checks Names rather than _entries, so a name without a view can be selected. A rejected
        // name leaves the selection unchanged and the listener uncalled.
        if (string.IsNullOrEmpty(name) || !Names.Contains(name)) return false;
        if (name != SelectedName)
        {
            if (SelectedName != null && _entries.TryGetValue(SelectedName, out var old))
            {
                old.Selected = false;
                old.ApplyState();
            }
            SelectedName = name;
            // SelectByUser sets Selected before calling Click, so a clicked entry fails this test
            // and stores no centring target. An entry selected from code passes it, changes its
            // look and becomes the target.
            if (_entries.TryGetValue(name, out var entry) && !entry.Selected)
            {
                entry.Selected = true;
                entry.ApplyState();
                _centreTarget = entry.Transform;
            }
        }
        // Outside the change test, so selecting the current name again still notifies the
        // listener.
        _listener?.OnItemSelected(name);
        return true;
    }

    public void Click(string name)
    {
        if (Select(name)) _listener?.OnItemClicked(name);
    }

    private void OnGridRepositioned()
    {
        if (_centreTarget == null || _centring == null) return;
        if (!_centring.Enabled) _centring.Enabled = true;
        _centring.CenterOn(_centreTarget);
    }

    private void OnCenterFinished(SceneObject centred)
    {
        // Turning centring off and dropping the target keeps later repositions from pulling the
        // list back to this entry.
        if (_centring != null) _centring.Enabled = false;
        _centreTarget = null;
    }
}
