namespace Tidefall.Host.Animation;

/// <summary>Something the animation system steps.</summary>
internal interface IAnimated
{
    void Step(float deltaTime);
}
