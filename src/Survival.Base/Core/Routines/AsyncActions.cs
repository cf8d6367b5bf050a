namespace Survival.Core;

/// <summary>Spreads repeated work over frames: each queued action runs once a frame until its runs are used up.</summary>
public sealed class AsyncActions : ITickable
{
    private readonly List<AsyncAction> _actions = [];

    // Nothing moves the frame count, so every action's frequency holds on every frame.
    private readonly int _frame = 0;

    public void Add(AsyncAction asyncAction) => _actions.Add(asyncAction);

    public void Tick()
    {
        if (_actions.Count > 0)
            Work();
    }

    private void Work()
    {
        // By index: an action may queue another, which then runs in the same frame.
        for (var i = 0; i < _actions.Count; i++)
        {
            var action = _actions[i];
            // A frequency of 0 would divide by zero; such an action runs like any other.
            if (action.Frequency == 0 || _frame % action.Frequency == 0)
                action.Action?.Invoke();
            action.Quantity--;
        }
        _actions.RemoveAll(x => x.Quantity < 1);
    }

    /// <summary>A callback and the number of runs it has left.</summary>
    public sealed class AsyncAction
    {
        public Action? Action;
        public int Quantity;

        /// <summary>Every how many frames the action runs; as the frame count stays at 0, that is every frame.</summary>
        public int Frequency;
    }
}
