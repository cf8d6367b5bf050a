namespace Ostrel.Engine.Navigation;

public enum NodeResult
{
    Success,
    Failure,
    Running,
}

/// <summary>One named node of a <see cref="BehaviourTree"/>; the static members build the six kinds.</summary>
public abstract class TreeNode(string name)
{
    public string Name => name;

    internal abstract NodeResult Tick();

    internal virtual void Reset() { }

    public static TreeNode Condition(string name, Func<bool> test) =>
        new Leaf(name, () => test() ? NodeResult.Success : NodeResult.Failure);

    public static TreeNode Action(string name, Func<NodeResult> action) => new Leaf(name, action);

    /// <summary>Runs until the given game time has passed since its first tick of the pass.</summary>
    public static TreeNode Wait(string name, float seconds) => new Pause(name, seconds);

    /// <summary>Stops at the first child that fails or runs, and resumes there.</summary>
    public static TreeNode Sequence(string name, params TreeNode[] children) =>
        new Chain(name, NodeResult.Success, children);

    /// <summary>Stops at the first child that succeeds or runs, and resumes there.</summary>
    public static TreeNode Selector(string name, params TreeNode[] children) =>
        new Chain(name, NodeResult.Failure, children);

    /// <summary>Ticks every child that has not succeeded yet; one failure fails it.</summary>
    public static TreeNode Parallel(string name, params TreeNode[] children) => new Together(name, children);

    private sealed class Leaf(string name, Func<NodeResult> action) : TreeNode(name)
    {
        internal override NodeResult Tick() => action();
    }

    private sealed class Pause(string name, float seconds) : TreeNode(name)
    {
        private float? _end;

        internal override NodeResult Tick() =>
            Time.Now >= (_end ??= Time.Now + seconds) ? NodeResult.Success : NodeResult.Running;

        internal override void Reset() => _end = null;
    }

    private sealed class Chain(string name, NodeResult goOn, TreeNode[] children) : TreeNode(name)
    {
        private int _current;

        internal override NodeResult Tick()
        {
            for (; _current < children.Length; _current++)
            {
                var result = children[_current].Tick();
                if (result != goOn)
                    return result;
            }
            return goOn;
        }

        internal override void Reset()
        {
            _current = 0;
            foreach (var child in children)
                child.Reset();
        }
    }

    private sealed class Together(string name, TreeNode[] children) : TreeNode(name)
    {
        private readonly bool[] _succeeded = new bool[children.Length];

        internal override NodeResult Tick()
        {
            bool failed = false,
                running = false;
            for (var i = 0; i < children.Length; i++)
            {
                if (_succeeded[i])
                    continue;
                var result = children[i].Tick();
                _succeeded[i] = result == NodeResult.Success;
                failed |= result == NodeResult.Failure;
                running |= result == NodeResult.Running;
            }
            return failed ? NodeResult.Failure
                : running ? NodeResult.Running
                : NodeResult.Success;
        }

        internal override void Reset()
        {
            Array.Clear(_succeeded);
            foreach (var child in children)
                child.Reset();
        }
    }
}
