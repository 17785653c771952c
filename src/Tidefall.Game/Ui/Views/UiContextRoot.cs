using Tidefall.Host.Objects;

namespace Tidefall.Game.Ui.Views;

/// <summary>Marks the UI's root object in the scene.</summary>
public sealed class UiContextRoot : Component
{
}
