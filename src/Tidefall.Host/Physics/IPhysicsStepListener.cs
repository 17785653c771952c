namespace Tidefall.Host.Physics;

/// <summary>Parts that push bodies just before each simulation step (wheels, vehicles).</summary>
internal interface IPhysicsStepListener
{
    void BeforeStep(float dt);
}
