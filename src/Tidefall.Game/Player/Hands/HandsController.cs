namespace Tidefall.Game.Player.Hands;

/// <summary>A hands view whose animations are the values of <typeparamref name="TAnimation"/>.</summary>
public abstract class HandsController<TAnimation> : BaseHandsController where TAnimation : struct, Enum
{
    /// <summary>The values whose triggers the view registers, in registration order.</summary>
    protected abstract IReadOnlyList<TAnimation> RegistrationOrder { get; }

    /// <summary>The trigger of a value; the empty text when the view has none.</summary>
    public abstract string GetTriggerName(TAnimation animation);

    public void PlayAnimation(TAnimation animation)
    {
        var name = GetTriggerName(animation);
        if (name.Length > 0) SetTrigger(name);
    }

    protected override void OnInit()
    {
        foreach (var animation in RegistrationOrder)
        {
            var name = GetTriggerName(animation);
            if (name.Length > 0) TriggerNames.Add(name);
        }
    }
}
