namespace Tidefall.Host.Animation;

/// <summary>
/// A state machine as templates author it: parameters, clips, states, transitions from any state (tested first)
/// and the state it starts in (the first state when empty).
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The parameters transitions test.</summary>
    public List<AnimatorParameter> Parameters { get; set; } = [];

    /// <summary>The clips states play.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The states.</summary>
    public List<AnimatorState> States { get; set; } = [];

    /// <summary>Transitions taken from whatever state runs.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; set; } = [];

    /// <summary>The state it starts in.</summary>
    public string DefaultState { get; set; } = "";

    // Plain loops: both run several times per animator and frame, and a lambda capturing the name would be garbage.
    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? FindClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name) return clip;
        }
        return null;
    }

    /// <summary>The index of the state of that name, or -1.</summary>
    public int FindState(string name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name) return i;
        }
        return -1;
    }

    /// <summary>Every broken reference (unknown clip, state or parameter), as "what: problem" lines.</summary>
    public List<string> Validate()
    {
        var problems = new List<string>();
        foreach (var s in States)
        {
            if (s.Clip.Length > 0 && FindClip(s.Clip) == null) problems.Add($"state '{s.Name}': unknown clip '{s.Clip}'");
            foreach (var t in s.Transitions) CheckTransition($"state '{s.Name}'", t, problems);
        }
        foreach (var t in AnyStateTransitions) CheckTransition("any state", t, problems);
        if (DefaultState.Length > 0 && FindState(DefaultState) < 0) problems.Add($"defaultState: unknown state '{DefaultState}'");
        foreach (var c in Clips)
        {
            if (!(c.Length > 0f)) problems.Add($"clip '{c.Name}': length {c.Length} is not positive");
        }
        return problems;
    }

    private void CheckTransition(string from, AnimatorTransition t, List<string> problems)
    {
        if (FindState(t.To) < 0) problems.Add($"{from}: transition to unknown state '{t.To}'");
        foreach (var c in t.Conditions)
        {
            if (Parameters.Find(p => p.Name == c.Parameter) == null)
                problems.Add($"{from}: transition to '{t.To}' tests unknown parameter '{c.Parameter}'");
        }
    }
}
