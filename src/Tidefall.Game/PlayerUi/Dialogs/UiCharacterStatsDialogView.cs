using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;

namespace Tidefall.Game.PlayerUi.Dialogs;

/// <summary>The character stats dialog: an empty grid of stat rows and a close button. Nothing in the game opens it yet.</summary>
public sealed class UiCharacterStatsDialogView : UiBaseDialogView
{
    private readonly List<UpgradableStatView> _stats = [];

    public SceneObject? StatsCategoryButton { get; set; }

    public UiGrid? StatsGridPlacer { get; set; }

    /// <summary>The object template of one stat row.</summary>
    public string StatItemPrefab { get; set; } = "";

    public SceneObject? CloseWindowButton { get; set; }

    public IReadOnlyList<UpgradableStatView> Stats => _stats;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        ClearStats();
        if (CloseWindowButton != null) UiEventListener.Get(CloseWindowButton).Clicked += Close;
        ShowStatsGrid();
    }

    public void ClearStats()
    {
        _stats.Clear();
        StatsGridPlacer?.Reposition();
    }

    public void RefreshStats()
    {
        foreach (var stat in _stats) stat.Refresh();
    }

    public void ShowStatsGrid() => StatsGridPlacer?.SceneObject.SetActive(true);
}
