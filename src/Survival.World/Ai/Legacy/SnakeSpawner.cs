using Survival.Core;
using Survival.Interaction;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Stands an enemy on every enemy place of a new place beside the route, one at each run of its task.</summary>
public sealed class SnakeSpawner : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly AsyncActions _asyncActions;
    private readonly PlaceCreated _placeCreated;
    private readonly IIndependentEnemyFabric _fabric;

    // Places of every batch wait here in turn: a batch's task may take places that an earlier batch queued.
    private readonly Queue<EnemyPlace> _places = new();

    public SnakeSpawner(AsyncActions asyncActions, PlaceCreated placeCreated, IIndependentEnemyFabric fabric)
    {
        (_asyncActions, _placeCreated, _fabric) = (asyncActions, placeCreated, fabric);
        _subscriptions.AddRange([_placeCreated.Subscribe(OnPlaceCreated)]);
    }

    private void OnPlaceCreated(SceneObject root, int code)
    {
        var found = root.GetAllInChildren<EnemyPlace>();
        found.ForEach(_places.Enqueue);
        _asyncActions.Add(
            new()
            {
                Action = CreateNext,
                Frequency = 2,
                Quantity = found.Count,
            }
        );
    }

    private void CreateNext()
    {
        if (!_places.TryDequeue(out var place))
            return;
        if (_fabric.Create(place.EnemyUid) is not { } enemy)
            return;
        enemy.Transform.Position = place.Transform.Position;
        enemy.Transform.EulerAngles = new(0, Rng.Range(0f, 360f), 0);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
