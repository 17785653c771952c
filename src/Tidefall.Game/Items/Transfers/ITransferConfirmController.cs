namespace Tidefall.Game.Items.Transfers;

/// <summary>
/// Asks the player to confirm a trade. It is expected to set <see cref="ItemTransferData.Confirmed"/> (and, for a
/// split, the amount within its bounds) and call <see cref="ItemTransferController.Execute"/>, or to call
/// <see cref="ItemTransferController.CancelTransfer"/>.
/// </summary>
public interface ITransferConfirmController
{
    void RequestConfirmation();
}
