using Survival.Ai;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>Stands an enemy on every place whose enemy is not dead, one each frame, and records their deaths.</summary>
public sealed class MapLocationEnemySpawner(
    AsyncActions actions,
    IIndependentEnemyFabric fabric,
    MapLocationEnemyWaypointsActivate waypoints,
    MapLocationKilledEnemiesSaver saver
) : Subscriber
{
    private readonly Queue<EnemyPlace> _waiting = [];
    private readonly Dictionary<SceneObject, string> _placeOf = [];
    private string _location = "";

    [Inject]
    private void Subscribe(MapLocationCreated created, IndependentEnemyDyed died) =>
        Keep(created.Subscribe(OnCreated), died.Subscribe(OnDied));

    private void OnCreated(string uid, SceneObject root)
    {
        _location = uid;
        _placeOf.Clear();
        var places = root.GetAllInChildren<EnemyPlace>()
            .Where(place => !saver.IsEnemyKilled(uid, place.Transform.Position))
            .ToList();
        places.ForEach(place => saver.AddEnemy(uid, place.Transform.Position));
        places.ForEach(_waiting.Enqueue);
        if (places.Count > 0)
            actions.Add(
                new()
                {
                    Action = CreateNext,
                    Quantity = places.Count,
                    Frequency = 2,
                }
            );
        waypoints.Activate();
    }

    private void CreateNext()
    {
        if (!_waiting.TryDequeue(out var place) || place.IsDestroyed)
            return;
        var facing = place.ApplyRandomRotation ? new(0, Rng.Range(0, 360), 0) : place.Transform.LocalEulerAngles;
        if (fabric.Create(place.EnemyUid, place.Transform.Position, facing, place.ApplyDownPosition) is not { } enemy)
            return;
        if (place.SceneObject.Get<IndependentEnemyForQuest>() is { } quest)
            enemy.Add(new IndependentEnemyForQuest { QuestUid = quest.QuestUid });
        var key = saver.GetUnique(place.Transform.Position);
        foreach (var linked in _placeOf.Where(link => link.Value == key).Select(link => link.Key).ToList())
            _placeOf.Remove(linked);
        _placeOf[enemy] = key;
        // Any bandit may be given a route; one without stands guard.
        if (place is EnemyWithWaypointsPlace { Unique: var route })
            enemy.Get<IEnemyCustomWaypoints>()?.Unique = route;
    }

    private void OnDied(string uid, SceneObject enemy)
    {
        if (_placeOf.Remove(enemy, out var place))
            saver.KillEnemy(_location, place);
    }
}
