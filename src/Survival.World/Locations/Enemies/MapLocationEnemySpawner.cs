/*
 * Fills a newly created location with its living enemies and records their deaths. OnCreated
 * leaves out places whose enemy is recorded as killed, registers and queues the rest, and asks
 * AsyncActions to run CreateNext once per queued place. CreateNext builds one enemy and links its
 * instance id to the key of its place; OnDied follows that link back and marks the place killed in
 * the saver, under the location created last.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>Stands an enemy on every place whose enemy is not dead, one each frame, and records their deaths.</summary>
public sealed class MapLocationEnemySpawner : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly AsyncActions _actions;
    private readonly IIndependentEnemyFabric _fabric;
    private readonly MapLocationEnemyWaypointsActivate _waypoints;
    private readonly MapLocationKilledEnemiesSaver _saver;
    private readonly Queue<EnemyPlace> _waiting = [];
    private readonly List<Link> _links = [];
    private string _location = "";

    public MapLocationEnemySpawner(
        AsyncActions actions,
        IIndependentEnemyFabric fabric,
        MapLocationCreated created,
        MapLocationEnemyWaypointsActivate waypoints,
        MapLocationKilledEnemiesSaver saver,
        IndependentEnemyDyed died
    )
    {
        (_actions, _fabric, _waypoints, _saver) = (actions, fabric, waypoints, saver);
        _subscriptions.AddRange([created.Subscribe(OnCreated), died.Subscribe(OnDied)]);
    }

    private void OnCreated(string uid, SceneObject root)
    {
        _location = uid;
        var places = root.GetAllInChildren<EnemyPlace>()
            .Where(place => !_saver.IsEnemyKilled(uid, place.Transform.Position))
            .ToList();
        // KillEnemy ignores a place without a record, so each one is registered before its enemy
        // can die.
        places.ForEach(place => _saver.AddEnemy(uid, place.Transform.Position));
        places.ForEach(_waiting.Enqueue);
        if (places.Count > 0)
            _actions.Add(
                new()
                {
                    Action = CreateNext,
                    Quantity = places.Count,
                    Frequency = 2,
                }
            );
        _waypoints.Activate();
    }

    /// <summary>
    /// Each run uses up one place, even a destroyed one, which keeps the scheduled count in step
    /// with the queue.
    /// </summary>
    private void CreateNext()
    {
        if (!_waiting.TryDequeue(out var place) || place.IsDestroyed)
            return;
        if (
            _fabric.Create(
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
        var key = _saver.GetUnique(place.Transform.Position);
        // Keeps one link per place: after a respawn the key comes back with a new enemy, and the
        // old instance id must not stay tied to it.
        _links.RemoveAll(link => link.Unique == key);
        _links.Add(new Link { Unique = key, InstanceId = enemy.Id });
        // Only enemies with custom waypoints need a route name; on a place of another type the
        // error is logged but the enemy stays, already linked.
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

    /// <summary>
    /// The uid is not used: the instance id decides, and an enemy without a link here is ignored.
    /// </summary>
    private void OnDied(string uid, SceneObject enemy)
    {
        if (_links.Find(link => link.InstanceId == enemy.Id) is { } link)
            _saver.KillEnemy(_location, link.Unique);
    }

    private sealed class Link
    {
        public string Unique = "";
        public int InstanceId;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
