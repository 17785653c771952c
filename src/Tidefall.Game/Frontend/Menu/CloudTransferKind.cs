namespace Tidefall.Game.Frontend.Menu;

/// <summary>What the OK of a cloud slot dialog starts; the result dialogs start nothing.</summary>
public enum CloudTransferKind
{
    None,
    Upload,
    Download,
}
