namespace Survival.Core;

/// <summary>Spreads repeated work over frames: each queued action runs once a frame until its runs are used up.</summary>
public sealed class AsyncActions : ITickable
{
    private readonly List<AsyncAction> _actions = [];

    public void Add(AsyncAction asyncAction) => _actions.Add(asyncAction);

    public void Tick()
    {
        // By index: an action may queue another, which then runs in the same frame.
        for (var i = 0; i < _actions.Count; i++)
        {
            _actions[i].Action?.Invoke();
            _actions[i].Quantity--;
        }
        _actions.RemoveAll(x => x.Quantity < 1);
    }

    /// <summary>A callback and the number of runs it has left.</summary>
    public sealed class AsyncAction
    {
        public Action? Action;
        public int Quantity;

        /// <summary>The caller's wish only: the queue runs every action on every frame.</summary>
        public int Frequency;
    }
}
