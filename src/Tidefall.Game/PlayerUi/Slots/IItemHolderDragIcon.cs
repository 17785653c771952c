using System.Numerics;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>The icon that follows the pointer during an item drag.</summary>
public interface IItemHolderDragIcon
{
    void Show(ItemBase item, int amount, Transform? start);

    /// <summary>Moves by a pointer step in screen pixels (y down).</summary>
    void Move(Vector2 delta);

    void Hide();
}
