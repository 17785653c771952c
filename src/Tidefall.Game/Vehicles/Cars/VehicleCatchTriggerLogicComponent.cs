using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>The car's front trigger: a creature it meets at 10 m/s or more dies, and the body takes a share of its health.</summary>
public sealed class VehicleCatchTriggerLogicComponent : EntityLogicComponent, ITriggerEnterHandler
{
    public const float KillSpeed = 10f;
    public const float DamageDivisor = 30f;

    private CarLogicComponent? _car;
    private CarBodyDataComponent? _body;

    /// <summary>Only a creature's hit collider counts; anything else the trigger meets is ignored.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<LifeFormHitableCollider>()?.LinkedLifeForm is { } lifeForm) RunOver(new LifeFormVictim(lifeForm));
    }

    public void RunOver(IRunOverVictim victim)
    {
        if (_car == null || _car.CurrentSpeed < KillSpeed || !victim.IsAlive) return;
        victim.Kill();
        if (_body != null) CarBodyLogicComponent.Damage(_body, victim.MaxHealth / DamageDivisor);
    }

    protected override void Restore()
    {
        _car = Entity!.GetLogicComponent<CarLogicComponent>();
        _body = Entity.GetDataComponent<CarBodyDataComponent>();
    }
}
