/*
 * Supplies a scrolling list with its rows, and keeps the dialog and the vehicle list that the rows
 * work with. CreateItemView builds a row without choosing a vehicle; BindItemView later gives it
 * the one at an index, so a row isn't tied to a single vehicle. ShowItemView and HideItemView
 * switch the row's object and its button's flag together.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.World.Global;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.Vehicles.Terminals;

/// <summary>The terminal list's rows: one respawn button per vehicle, made from the kind's row asset.</summary>
public sealed class VehiclesListItemModel<TVehicle>(UiVehiclesTerminalDialogView<TVehicle> dialog, IReadOnlyList<TVehicle> vehicles) : EndlessScrollItemModel
    where TVehicle : GlobalVehicleEntity
{
    public UiVehiclesTerminalDialogView<TVehicle> Dialog { get; } = dialog;

    /// <summary>
    /// Read from the list on each call, so a change in its length shows in the next count.
    /// </summary>
    public override int GetCount() => vehicles.Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
    {
        // When the asset gives no instance, an empty object named after it stands in, so the
        // caller still gets a transform. The button calls below and in the other methods are
        // skipped for a row without the button component.
        var row = AssetResourcesManager.InstantiateChild(parent, Dialog.RowAsset) ?? AssetResourcesManager.CreateEmptyObject(Dialog.RowAsset, parent.Transform);
        if (row.GetComponent<UiVehicleRespawnButton<TVehicle>>() is { } button)
        {
            button.SetScrollView(scrollView);
            (row.GetComponent<UiDragScrollView>() ?? row.AddComponent<UiDragScrollView>()).ScrollView = scrollView;
            button.InitWidget(Dialog, null);
            button.SetDialog(Dialog);
        }
        return row.Transform;
    }

    public override void ShowItemView(Transform view)
    {
        view.SceneObject.SetActive(true);
        view.SceneObject.GetComponent<UiVehicleRespawnButton<TVehicle>>()?.SetActiveFlag(true);
    }

    public override void BindItemView(Transform view, int index) => view.SceneObject.GetComponent<UiVehicleRespawnButton<TVehicle>>()?.SetVehicle(vehicles[index]);

    public override void HideItemView(Transform view)
    {
        // Reverse of ShowItemView: the flag is cleared while the object is still active, and only
        // then is the object switched off.
        view.SceneObject.GetComponent<UiVehicleRespawnButton<TVehicle>>()?.SetActiveFlag(false);
        view.SceneObject.SetActive(false);
    }
}
