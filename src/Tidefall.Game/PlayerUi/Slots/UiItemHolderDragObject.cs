using System.Globalization;
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui;
using Tidefall.Host;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>
/// The one icon that follows the pointer during every item drag, made on the first drag under the current screen.
/// It carries no hit area, so the object under the pointer at the drop is the slot beneath the icon.
/// </summary>
public sealed class UiItemHolderDragObject : Component, IItemHolderDragIcon
{
    public const string ResourceName = "ItemHolderDragObject";
    private const int IconSize = 112;

    private float _pixelSizeAdjustment = 1f;

    public SceneObject? DragRoot { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiLabel? AmountLabel { get; set; }

    /// <summary>The drag icon, made under the current screen on first use; null without a screen or its layout.</summary>
    public static UiItemHolderDragObject? GetInstance()
    {
        var made = Engine.Current.State<Made>();
        if (made.Icon is { SceneObject.IsAlive: true }) return made.Icon;
        var display = DisplayManager.Instance;
        var parent = display?.GetCurrentScreen()?.SceneObject ?? display?.UiRoot?.SceneObject;
        var obj = AssetResourcesManager.InstantiateChild(parent, ResourceName);
        var icon = made.Icon = obj?.GetComponent<UiItemHolderDragObject>();
        if (icon == null) return null;
        obj!.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        icon._pixelSizeAdjustment = display?.GetUiPixelSizeAdjustment() ?? 1f;
        icon.Hide();
        return icon;
    }

    public void Show(ItemBase item, int amount, Transform? start)
    {
        if (IconSprite != null)
        {
            SpriteDataHelper.SetSprite(IconSprite, item.CommonItemProperties?.Icon);
            SpriteDataHelper.FitSprite(IconSprite, IconSize, IconSize);
        }
        if (AmountLabel != null) AmountLabel.Text = amount > 1 ? amount.ToString(CultureInfo.InvariantCulture) : "";
        if (start != null) Transform.Position = start.Position;
        (DragRoot ?? SceneObject).SetActive(true);
    }

    // Screen steps are y down; the UI's local space is y up.
    public void Move(Vector2 delta) =>
        Transform.LocalPosition += new Vector3(delta.X * _pixelSizeAdjustment, -delta.Y * _pixelSizeAdjustment, 0f);

    public void Hide() => (DragRoot ?? SceneObject).SetActive(false);

    protected override void OnDestroyed()
    {
        var made = Engine.State<Made>();
        if (made.Icon == this) made.Icon = null;
    }

    // The drag icon one engine made.
    private sealed class Made
    {
        public UiItemHolderDragObject? Icon;
    }
}
