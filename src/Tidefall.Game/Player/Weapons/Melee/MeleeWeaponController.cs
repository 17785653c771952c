/*
 * Runs the swing machine for the held melee item and resolves what a swing strikes. SetItem loads
 * the item's template and model and restarts the machine, which goes through EntryState and
 * ShowState to idle. The states move it on with GoTo, and the attack state calls PerformHit once
 * per swing and reads IsAttackHeld to decide whether to swing again. One instance of each state is
 * reused, so timers must be reset in Enter.
 */
using System.Globalization;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Effects;

namespace Tidefall.Game.Player.Weapons.Melee;

/// <summary>
/// The melee weapon in the hands: its in-hand model, its swing machine and what a swing does when it reaches
/// something hitable: the material's sound, a chip effect, the hit itself, wear and the health text.
/// </summary>
public sealed class MeleeWeaponController
{
    public const string TreeMineEffect = "VfxTreeMine";
    public const string StoneMineEffect = "VfxStoneMine";

    public MeleeWeaponController(PlayerViewEquipmentComponent equipment)
    {
        Equipment = equipment;
        EntryState = new MeleeWeaponEntryState(this);
        ShowState = new MeleeWeaponShowState(this);
        IdleState = new MeleeWeaponIdleState(this);
        AttackState = new MeleeWeaponAttackState(this);
    }

    public PlayerViewEquipmentComponent Equipment { get; }

    public MeleeHandsController? HandsView { get; private set; }

    public ItemHolder Holder { get; private set; } = ItemHolder.NullHolder;

    /// <summary>Null for an item without an entry in "MeleeWeaponsData.json": it is held but never swings.</summary>
    public MeleeWeaponTemplate? Template { get; private set; }

    public MeleeWeaponState EntryState { get; }

    public MeleeWeaponState ShowState { get; }

    public MeleeWeaponState IdleState { get; }

    public MeleeWeaponState AttackState { get; }

    public MeleeWeaponState? CurrentState { get; private set; }

    public bool IsAttackHeld { get; set; }

    public void SetItem(ItemHolder holder, MeleeHandsController? hands)
    {
        Holder = holder;
        Template = holder.GetItem().MeleeWeaponLinkProperties?.GetMeleeWeaponTemplate();
        HandsView = hands;
        if (hands != null)
        {
            hands.SceneObject.SetActive(true);
            // Without a prefab name, a placer or a created model, the hands are still shown, only
            // with no new weapon attached.
            var prefab = Template?.HandWeaponPrefabs.InHandPrefab;
            if (!string.IsNullOrEmpty(prefab) && hands.WeaponPlacer != null && AssetResourcesManager.InstantiateKeepScale(prefab, hands.WeaponPlacer) is { } model)
                hands.AttachWeaponObject(model);
        }
        // Cleared so that a press made with the former item does not chain swings with this one.
        IsAttackHeld = false;
        // Set directly, not through GoTo, so the former state's Exit is not called. EntryState
        // moves on inside its own Enter, so ShowState is already current when this method returns.
        CurrentState = EntryState;
        CurrentState.Enter();
    }

    /// <summary>
    /// The new state becomes current before its Enter runs, so an Enter that calls GoTo itself ends
    /// with the inner target current. Passing the current state restarts it, which is how a held
    /// button chains swings.
    /// </summary>
    public void GoTo(MeleeWeaponState state)
    {
        CurrentState?.Exit();
        CurrentState = state;
        state.Enter();
    }

    public void GoToIdle() => GoTo(IdleState);

    public void Hide()
    {
        if (HandsView == null) return;
        HandsView.PlayAnimation(MeleeHandsAnimations.Show);
        HandsView.DestroyWeaponObject();
        HandsView.SceneObject.SetActive(false);
    }

    public void PlayAnimation(MeleeHandsAnimations animation) => HandsView?.PlayAnimation(animation);

    public void PerformHit()
    {
        var item = Holder.GetItem();
        // An item without damage or a template stops here, with no sound and no wear.
        if (item.CommonItemProperties == null || item.CommonItemProperties.DamagePoints <= 0 || Template == null) return;
        var hit = Equipment.View?.AdvancedRaycast(Template.HitDistance);
        if (hit?.HitComponent is not { } hitable)
        {
            // A miss returns before ApplyWear, so swinging at air costs no condition.
            PlayHitSound(HitableMaterialType.None);
            return;
        }
        var material = hitable.GetMaterialType();
        PlayHitSound(material);
        if (GameSettingsManager.Settings?.Graphics?.ParticleEffects == true) SpawnHitEffect(hit, material);
        // View cannot have been null at the raycast, since that would have left hit null and ended
        // as a miss.
        hitable.Hit(HitMessage.CreateAtPoint(Equipment.View!.GetOwnTarget(), item, 1f, hit.HitPoint));
        // Wear comes after the hit because a breaking weapon is unequipped here, which can change
        // the machine's state under the attack state that called.
        ApplyWear();
        if (hitable.ShowDamage()) PublishDamage(hitable);
    }

    public void PlayHitSound(HitableMaterialType material)
    {
        // A material without a case gives null and stays silent, as does a template with no sound
        // for it.
        var sound = material switch
        {
            HitableMaterialType.None => Template?.AttackAirSound,
            HitableMaterialType.Wood => Template?.AttackWoodSound,
            HitableMaterialType.Stone => Template?.AttackStoneSound,
            HitableMaterialType.Meat => Template?.AttackBodySound,
            _ => null,
        };
        if (!string.IsNullOrEmpty(sound)) SoundManager.Instance?.PlayGameFxNewSource(sound, 0f, 1f, false);
    }

    public static void SpawnHitEffect(AdvancedRaycastHitInfo<IHitable> hit, HitableMaterialType material)
    {
        // Everything but wood takes the stone effect, meat included.
        PoolableParticleController.PlayAt(material == HitableMaterialType.Wood ? TreeMineEffect : StoneMineEffect, hit.HitPoint, hit.HitNormal);
    }

    /// <summary>Wears a breakable weapon by one hit's share; a weapon that breaks leaves the hands.</summary>
    public void ApplyWear() => WeaponWear.Apply(Holder, Equipment);

    private static void PublishDamage(IHitable hitable)
    {
        var max = hitable.GetMaxHealth();
        // Clamped to 0..max for display: with a maximum of 100, a health of -5 reads "0/100" and
        // 120 reads "100/100".
        var health = Math.Max(0f, Math.Min(hitable.GetHealth(), max));
        var text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", health, max);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.ShowDamage,
            ResourceIncomeNotification.CreateText(text)));
    }
}
