/*
 * Carries a placed object to a new pose. PlayerViewEquipmentComponent first switches to this
 * manager, then sets the target, then equips it; OnEquip subscribes to the bus, begins the move
 * and creates the ghost. Commands reach the ghost through OnCommand until a PlaceCommand at a
 * valid spot confirms. The move ends in either ApplyPose or Cancel, and both clear Target so that
 * the other cannot end it again.
 */
using System.Numerics;
using Tidefall.Game.Buildings;
using Tidefall.Game.Buildings.GroundPlacement;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Player.Placement;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Player.Equipment;

/// <summary>
/// Moves a placed ground-placed object the player picked up: a ghost with the object's yaw, and on Place the object
/// goes to the ghost's pose. Any unequip before that leaves the object where it stood.
/// </summary>
public sealed class MoveInteriorItemsManager : ItemEquipmentManagerBase, IItemButtonCommandListener
{
    public const string NoTemplateMessage = "No template for moveable object : ";

    private IPlacementView? _view;
    private BaseHandsController? _hands;

    public GroundplacedLogicComponent? Target { get; private set; }

    public EntityTemplate? Template { get; private set; }

    public GroundGhost? Ghost { get; private set; }

    public bool Grid { get; } = true;

    public void SetTarget(GroundplacedLogicComponent target) => Target = target;

    protected override void OnInit() => _view = Owner!.GetComponent<IPlacementView>();

    protected override void OnEquip()
    {
        Owner!.View?.SetHandsMode(PlayerHudMode.Placeable);
        // Drops any earlier holder, so under water CanEquip refuses the null holder from GetItem
        // and the move is cancelled.
        SetItem(ItemHolder.NullHolder);
        // Subscribed before the ghost is made: if CreateGhost fails it re-enters OnUnequip, which
        // expects these three subscriptions to be there.
        ItemButtonCommands.Subscribe<PlaceCommand>(this);
        ItemButtonCommands.Subscribe<RotatePlacementCommand>(this);
        ItemButtonCommands.Subscribe<PlacementToggleCommand>(this);
        _hands = Owner.HandsViews?.GetHandsView<NoHandsController>();
        if (Target?.Entity is not { } entity) return;
        Target.BeginMove();
        CreateGhost(entity.TemplateName, entity.Transform.EulerAngles);
    }

    protected override void OnUnequip()
    {
        ItemButtonCommands.Unsubscribe<PlaceCommand>(this);
        ItemButtonCommands.Unsubscribe<RotatePlacementCommand>(this);
        ItemButtonCommands.Unsubscribe<PlacementToggleCommand>(this);
        Cancel();
        Template = null;
    }

    protected override void OnTick(float dt) => Ghost?.Tick(dt);

    public void CreateGhost(string templateName, Vector3 eulerAngles)
    {
        Template = EntityTemplatesManager.GetInstance().GetTemplate(templateName, false);
        Ghost = string.IsNullOrEmpty(Template?.PlacedTemplateKey) ? null : GroundGhost.Create(Template, _view, Grid, _hands);
        if (Ghost == null)
        {
            Log.Error(NoTemplateMessage + templateName);
            // Equipping the null holder falls back to empty hands, and the resulting OnUnequip
            // ends the move begun in OnEquip.
            Owner!.Equip(ItemHolder.NullHolder);
            return;
        }
        Ghost.Rotate(eulerAngles.Y);
    }

    public void OnCommand(IItemButtonCommand command)
    {
        // The ghost sees each command first; one for which Turn returns true goes no further.
        if (Ghost is not { } ghost || ghost.Turn(command)) return;
        if (command is PlaceCommand && Template != null && ghost.IsPlaceValid()) Confirm();
    }

    public void Confirm()
    {
        // ApplyPose clears Ghost and Target before Equip unequips this manager, so the Cancel in
        // OnUnequip finds nothing left to undo.
        if (Ghost != null) ApplyPose(Ghost.Position, Ghost.EulerAngles);
        Owner!.Equip(ItemHolder.NullHolder);
    }

    public void ApplyPose(Vector3 position, Vector3 eulerAngles)
    {
        if (Target != null)
        {
            Target.SetPose(position, eulerAngles);
            Target.EndMove();
        }
        Ghost?.Destroy();
        Ghost = null;
        Target = null;
    }

    public void Cancel()
    {
        Ghost?.Destroy();
        Ghost = null;
        if (Target == null) return;
        Target.EndMove();
        Target = null;
    }
}
