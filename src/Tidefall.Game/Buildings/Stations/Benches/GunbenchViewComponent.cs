namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>The gun bench's view: a tap opens the gun bench panel.</summary>
public sealed class GunbenchViewComponent() : BenchPanelOpener(StationPanels.GunbenchPanel, StationPanels.GunbenchHeader);
