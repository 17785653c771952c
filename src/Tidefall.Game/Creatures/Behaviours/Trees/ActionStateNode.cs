namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>
/// Runs a state: entering and its first step happen in one tick, and so do its last step and its exit. A reset
/// exits an entered state, so no reset leaves a state entered.
/// </summary>
public sealed class ActionStateNode(string name, BehaviourState state) : BehaviourNode(name)
{
    private bool _needsEnter = true;

    public override BehaviourTreeStatus Tick(float dt)
    {
        if (_needsEnter)
        {
            var entry = state.CanEnter();
            if (entry != BehaviourTreeStatus.Running) return Report(entry);
            state.Enter();
            _needsEnter = false;
        }
        var status = Report(state.Process(dt));
        if (status == BehaviourTreeStatus.Running) return status;
        state.Exit();
        _needsEnter = true;
        return status;
    }

    public override void Reset()
    {
        if (_needsEnter) return;
        state.Exit();
        _needsEnter = true;
    }
}
