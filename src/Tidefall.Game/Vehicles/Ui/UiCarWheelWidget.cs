/*
 * Gives wheels their own widget type with UiCarPartWidget's behaviour unchanged.
 */
namespace Tidefall.Game.Vehicles.Ui;

public sealed class UiCarWheelWidget : UiCarPartWidget;
