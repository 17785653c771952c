using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Targets;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>
/// A car's body as something to hit, and a target only while it is driven: hits take condition until the body is
/// wrecked, and after that reach the driver at half strength.
/// </summary>
public sealed class CarBodyHitableLogicComponent : EntityLogicComponent, IHitable
{
    public const float DamageDivisor = 30f;
    public const float DriverDamageFactor = 0.5f;

    private CarBodyDataComponent? _data;
    private ImTarget? _target;
    private IHitable? _driver;

    bool IHitable.IsAlive => true;

    public void Hit(HitMessage message)
    {
        if (_data == null) return;
        if (_data.Condition > 0f)
        {
            CarBodyLogicComponent.Damage(_data, (message.Item.CommonItemProperties?.DamagePoints ?? 0f) / DamageDivisor);
            return;
        }
        _driver?.Hit(new HitMessage(message.Source, message.Item, message.DamageCoeff * DriverDamageFactor, message.HitPosition));
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Stone;

    public float GetMaxHealth() => CarBodyDataComponent.MaxCondition;

    public float GetHealth() => _data?.Condition ?? 0f;

    public bool ShowDamage() => true;

    /// <param name="driver">The one who sits in the car; the level's player when not given.</param>
    public void OnDriverEntered(IHitable? driver = null)
    {
        if (_target != null) _target.Enabled = true;
        _driver = driver ?? GameContext.Current.LevelPlayer?.Component as IHitable;
    }

    public void OnDriverExited()
    {
        if (_target != null) _target.Enabled = false;
        _driver = null;
    }

    protected override void Init()
    {
        _data = Entity!.GetDataComponent<CarBodyDataComponent>();
        _target = Entity.GetComponent<ImTarget>();
        if (_target == null) return;
        _target.Hitable = this;
        _target.Enabled = false;
    }
}
