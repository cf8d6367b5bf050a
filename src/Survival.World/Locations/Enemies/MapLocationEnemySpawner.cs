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
    private readonly List<Link> _links = [];
    private string _location = "";

    [Inject]
    private void Subscribe(MapLocationCreated created, IndependentEnemyDyed died) =>
        Keep(created.Subscribe(OnCreated), died.Subscribe(OnDied));

    private void OnCreated(string uid, SceneObject root)
    {
        _location = uid;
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
        if (
            fabric.Create(
                place.EnemyUid,
                place.Transform.Position,
                place.Transform.LocalEulerAngles,
                place.ApplyDownPosition
            )
            is not { } enemy
        )
            return;
        if (place.ApplyRandomRotation)
            enemy.Transform.EulerAngles = new(0, Rng.Range(0, 360), 0);
        if (place.SceneObject.Get<IndependentEnemyForQuest>() is { } quest)
            enemy.Add(new IndependentEnemyForQuest { QuestUid = quest.QuestUid });
        var key = saver.GetUnique(place.Transform.Position);
        _links.RemoveAll(link => link.Unique == key);
        _links.Add(new(key, enemy.Id));
        if (enemy.Get<IEnemyCustomWaypoints>() is not { } route)
            return;
        if (place is EnemyWithWaypointsPlace { Unique: var unique })
            route.Unique = unique;
        else
            Log.Error(
                "для врага "
                    + enemy.Name
                    + " не определено правильно место - должно быть EnemyWithWaypointsPlace с уникальым Unique"
            );
    }

    private void OnDied(string uid, SceneObject enemy)
    {
        if (_links.Find(link => link.InstanceId == enemy.Id) is { } link)
            saver.KillEnemy(_location, link.Unique);
    }

    private sealed record Link(string Unique, int InstanceId);
}
