/*
 * Sells fuel cells into the tank of the car passed in the parameters. OnInit finds the tank and
 * its free space, then either shows the full state or opens the slider at the largest amount that
 * fits. The slider keeps Amount current, and a paid refuel click adds the cells, then closes the
 * dialog or offers the space that remains. Amount lies behind both the price shown and the price
 * charged.
 */
using System.Globalization;
using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.GasStations;

/// <summary>"GasStationDialogView": fuel cells for the driven car's tank at 3 coins each, as many as fit.</summary>
public sealed class UiGasStationInteractionDialog : UiBaseDialogView
{
    public const int PricePerCell = 3;

    private readonly GameContext _game = GameContext.Current;
    private ItemBase? _fuelCell;
    private bool _subscribed;

    public CountSliderWidget? FuelAmountSlider { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public SceneObject? RefuelButton { get; set; }

    public SceneObject? GasTankFullLabel { get; set; }

    public SceneObject? CloseButton { get; set; }

    public int Amount { get; private set; }

    public GasTankLogicComponent? Tank { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Close;
        // Needed before FreeSpace, which returns 0 while the cell item is null.
        _fuelCell ??= _game.Catalogue.Items.GetItem(VehicleItemNames.GasolineCell);
        if (parameters?.GetValueOrDefault(VehicleUiParameters.Entity) is not EntityController car) return;
        Tank = car.GetLogicComponent<GasTankLogicComponent>();
        var free = FreeSpace();
        if (free <= 0)
        {
            ShowFull();
            return;
        }
        Amount = free;
        if (FuelAmountSlider != null)
        {
            FuelAmountSlider.InitWidget(this, null);
            FuelAmountSlider.SetRange(1, free, free);
            // Attached after the first SetRange, so setting that range cannot call the handler;
            // _subscribed tells OnDestroyView that there is something to detach.
            FuelAmountSlider.OnChanged += OnAmountChanged;
            _subscribed = true;
        }
        if (RefuelButton != null) UiEventListener.Get(RefuelButton).Clicked += OnRefuelClicked;
        GasTankFullLabel?.SetActive(false);
        ShowPrice();
    }

    /// <summary>Too few coins: nothing happens and nothing is said.</summary>
    public void OnRefuelClicked()
    {
        // The tank is checked before payment, and payment comes before the cells are added. Four
        // cells cost 4 * 3 = 12 coins.
        if (Tank == null || !_game.Wallet.TrySpend(Amount * PricePerCell)) return;
        Tank.AddFuelCells(Amount);
        var free = FreeSpace();
        // With 8 free and 5 bought, 3 remain: the slider gets a new range up to 3 and the price
        // becomes 9.
        Amount = free;
        if (free <= 0)
        {
            Close();
            return;
        }
        FuelAmountSlider?.SetRange(1, free, free);
        ShowPrice();
    }

    protected override void OnDestroyView()
    {
        if (_subscribed && FuelAmountSlider != null) FuelAmountSlider.OnChanged -= OnAmountChanged;
        _subscribed = false;
    }

    private void OnAmountChanged(int amount)
    {
        Amount = amount;
        ShowPrice();
    }

    /// <summary>
    /// 0 stands for a missing tank or cell item as well as for a full slot.
    /// </summary>
    private int FreeSpace() => Tank?.GetFuelSlot() is { } slot && _fuelCell != null ? slot.GetFreeSpaceFor(_fuelCell) : 0;

    private void ShowFull()
    {
        RefuelButton?.SetActive(false);
        FuelAmountSlider?.SceneObject.SetActive(false);
        GasTankFullLabel?.SetActive(true);
    }

    private void ShowPrice()
    {
        if (PriceLabel != null) PriceLabel.Text = (Amount * PricePerCell).ToString(CultureInfo.InvariantCulture);
    }
}
