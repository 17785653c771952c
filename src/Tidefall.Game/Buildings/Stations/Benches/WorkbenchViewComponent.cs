namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>The workbench's view: a tap opens the workbench panel.</summary>
public sealed class WorkbenchViewComponent() : BenchPanelOpener(StationPanels.WorkbenchPanel, StationPanels.WorkbenchHeader);
