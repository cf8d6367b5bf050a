namespace Ostrel.Engine.Animation;

/// <summary>The states of one animation layer and the transitions between them. The first state is where it starts.</summary>
public sealed class StateGraph
{
    private readonly List<GraphState> _states = [];
    private readonly List<StateTransition> _transitions = [];

    public IReadOnlyList<GraphState> States => _states;

    internal List<StateTransition> Transitions => _transitions;

    /// <param name="speed">A factor on the motion's speed, read at every step.</param>
    public StateGraph State(string name, StateMotion motion, Func<Animator, float>? speed = null)
    {
        _states.Add(new GraphState(name, motion, speed));
        return this;
    }

    /// <summary>Adds a state named after its clip.</summary>
    public StateGraph State(AnimationClip clip) => State(clip.Name, clip);

    /// <summary>Adds a transition out of the given states. Transitions are tried in the order they were added.</summary>
    public StateTransition From(params string[] states)
    {
        var transition = new StateTransition(states);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition out of every state. Only a trigger makes it re-enter its own target.</summary>
    public StateTransition FromAny() => From();

    internal GraphState? Find(string name) => _states.Find(state => state.Name == name);
}

/// <summary>A named motion in a <see cref="StateGraph"/>.</summary>
public sealed record GraphState(string Name, StateMotion Motion, Func<Animator, float>? Speed);
