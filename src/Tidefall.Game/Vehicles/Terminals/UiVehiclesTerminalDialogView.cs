/*
 * Lists one kind of vehicle and brings a chosen one to the respawn point. Open must run first: it
 * stores the point, finds the level's spawn controller and fills the list panel, whose rows call
 * GetPrice, GetDistanceFactor and Respawn. Respawn checks the place, takes the coins, then moves
 * an entity in this scene or spawns one here from its world record. Subclasses supply the
 * vehicles, the panel, its key and the row asset.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Spawning;
using Tidefall.Game.World.Global;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Vehicles.Terminals;

/// <summary>
/// A terminal's dialog: every vehicle of one kind in the world with its distance and price; a chosen one is paid for
/// and brought to the terminal's respawn point, from this scene or from anywhere else.
/// </summary>
public abstract class UiVehiclesTerminalDialogView<TVehicle> : UiBaseDialogView, IVehiclesTerminalDialog
    where TVehicle : GlobalVehicleEntity
{
    public const float PriceFactor = 10f;
    public const string NotEnoughCoinsKey = "ui-not_enough_coins";
    public const string PointBlockedKey = "ui-respawn_point_blocked";
    public const string PointBlockedMessage = "respawn_point_blocked";

    private readonly GameContext _game = GameContext.Current;

    public SceneObject? CloseButton { get; set; }

    public Transform? RespawnPoint { get; private set; }

    public SceneVehiclesSpawnController? SpawnController { get; private set; }

    public IReadOnlyList<TVehicle> Vehicles { get; private set; } = [];

    /// <summary>The asset of one row of the list.</summary>
    public abstract string RowAsset { get; }

    protected abstract UiScrollableVehiclesListPanel<TVehicle>? ListPanel { get; }

    protected abstract string ListParameter { get; }

    protected abstract IReadOnlyList<TVehicle> WorldVehicles(GlobalVehiclesRegistry registry);

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Close;
    }

    public void Open(Transform? respawnPoint)
    {
        RespawnPoint = respawnPoint;
        SpawnController = _game.LevelIfAny?.FindLevelLogic<SceneVehiclesSpawnController>();
        // Without a built world the list is empty and the dialog still opens.
        Vehicles = _game.WorldIfAny is { IsBuilt: true } world ? WorldVehicles(world.Entities.Vehicles) : [];
        ListPanel?.InitWidget(this, new Dictionary<string, object?>
        {
            [ListParameter] = Vehicles,
            [VehicleUiParameters.Adapter] = new VehiclesListItemModel<TVehicle>(this, Vehicles),
        });
        ListPanel?.Refresh();
    }

    /// <summary>The price in coins of bringing <paramref name="vehicle"/> to the player.</summary>
    public int GetPrice(TVehicle vehicle) => vehicle.GetRespawnPrice(PriceFactor, PlayerMapPosition());

    public float GetDistanceFactor(TVehicle vehicle) => vehicle.GetRespawnDistanceFactor(PlayerMapPosition());

    public void Respawn(TVehicle vehicle)
    {
        if (RespawnPoint == null || SpawnController == null)
        {
            Close();
            return;
        }
        var position = RespawnPoint.Position;
        // Checked before the coins are taken, so a blocked point costs nothing.
        if (!SpawnController.IsPlaceFree(position))
        {
            Notify(PointBlockedMessage, PointBlockedKey);
            return;
        }
        // The price is worked out again at the click, so it follows the player's present position
        // and may differ from the label.
        if (!_game.Wallet.TrySpend(GetPrice(vehicle)))
        {
            Notify(EventBusNames.NotificationEvents.NotEnoughCoins, NotEnoughCoinsKey);
            return;
        }
        var rotation = RespawnPoint.EulerAngles;
        // A vehicle recorded in the current scene is moved as the entity it has there; one from
        // elsewhere needs an entity made.
        if (vehicle.Place?.Scene.SceneName == _game.LevelIfAny?.CurrentScene?.SceneName) SpawnController.MoveVehicle(vehicle, position, rotation);
        else if (_game.WorldIfAny?.PlayerEntity?.Place is { } here)
        {
            // The record is placed first, since SpawnAndBind works from it. SetPose then overrides
            // the ground height found at spawning and applies the point's rotation.
            vehicle.SetPlaceAndTransform(here, position, Vector3.Zero);
            if (SpawnController.SpawnAndBind(vehicle) is { } entity) SceneVehiclesSpawnController.SetPose(entity, position, rotation);
        }
        Close();
    }

    /// <summary>
    /// Without a player this is the origin, and distances and prices are measured from there.
    /// </summary>
    private Vector3 PlayerMapPosition() => _game.WorldIfAny?.PlayerEntity?.MapPosition ?? default;

    /// <summary>
    /// The name identifies the message to listeners; the key selects the localised text it carries.
    /// </summary>
    private void Notify(string name, string key) => _game.Events.Publish(new EventBusMessage(Topic.NotificationEvents, name,
        ResourceIncomeNotification.CreateText(Localization.Get(key))));
}
