/*
 * Holds the rule for leaving a state, built by chained calls that change this same object.
 * Conditions from If, Unless and When add up, while a repeated To, On or AtEnd replaces the
 * earlier setting. The layer asks IsDue at each step and enters Target when it holds.
 */
namespace Ostrel.Engine.Animation;

/// <summary>A cross-fade to another state, taken when all of its conditions hold.</summary>
public sealed class StateTransition
{
    private readonly string[] _sources;
    private readonly List<Func<Animator, bool>> _conditions = [];
    private float _earliest;

    internal StateTransition(string[] sources) => _sources = sources;

    internal string Target { get; private set; } = "";
    internal float Fade { get; private set; }
    internal string? Trigger { get; private set; }

    public StateTransition To(string state, float fade = 0.15f)
    {
        (Target, Fade) = (state, fade);
        return this;
    }

    /// <summary>Needs the trigger, and uses it up.</summary>
    public StateTransition On(string trigger)
    {
        Trigger = trigger;
        return this;
    }

    public StateTransition If(string flag) => When(animator => animator.GetBool(flag));

    public StateTransition Unless(string flag) => When(animator => !animator.GetBool(flag));

    public StateTransition When(Func<Animator, bool> condition)
    {
        _conditions.Add(condition);
        return this;
    }

    /// <summary>Waits until this much of the state's motion has played.</summary>
    public StateTransition AtEnd(float passes = 1f)
    {
        _earliest = passes;
        return this;
    }

    internal bool IsDue(Animator animator, string state, float passes)
    {
        // No sources means any state. Without a trigger the target itself is then excluded, or the
        // transition could restart its own state at every step.
        bool leaves = _sources.Length == 0 ? Trigger is not null || state != Target : _sources.Contains(state);
        // The trigger is only read here; the layer resets it once the transition is taken, so a
        // failed condition below leaves it set for a later step.
        if (!leaves || passes < _earliest || (Trigger is not null && !animator.GetBool(Trigger)))
            return false;
        foreach (var condition in _conditions)
            if (!condition(animator))
                return false;
        return true;
    }
}
