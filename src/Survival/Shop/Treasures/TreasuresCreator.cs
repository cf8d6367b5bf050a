using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Quests;

namespace Survival.Shop;

/// <summary>Puts the skulls of the treasure hunt on a location.</summary>
/// <remarks>
/// The location manager in the world and the quests' executors ask through interfaces of their own, declared beside
/// them, which this one joins: the world cannot name the shop.
/// </remarks>
public interface ITreasuresCreator : ILocationTreasures, IQuestSkulls
{
    SceneObject CreateInPlace(string locationUid, TreasurePlace place);

    /// <summary>A new treasure day begins.</summary>
    void ReNew();

    /// <summary>The day's budget is used up.</summary>
    void Stop();
}

/// <inheritdoc cref="ITreasuresCreator" />
public sealed class TreasuresCreator : ITreasuresCreator, IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float DropFrom = 3;
    private const float DropLength = 100;
    private const string ParentName = "TreasuresGameObjects";

    private readonly TreasuresCreatorSaver _saver;
    private readonly TreasureResHit _treasureResHit;
    private readonly ITreasureDistanceMeter _treasureDistanceMeter;
    private string? _lastLocationUid;
    private SceneObject? _lastLocationGo;
    private bool _stop;

    // Stopping lasts for the run: a restart puts the day's skulls out again, and the first one picked up then
    // stops the creator once more.
    public TreasuresCreator(
        TreasuresCreatorSaver saver,
        TreasureResHit treasureResHit,
        ITreasureDistanceMeter treasureDistanceMeter
    )
    {
        (_saver, _treasureResHit, _treasureDistanceMeter) = (saver, treasureResHit, treasureDistanceMeter);
        _subscriptions.Add(_treasureResHit.Subscribe(OnTreasureTake));
    }

    public void CreateOnLocation(string locationUid, SceneObject locationRoot)
    {
        (_lastLocationUid, _lastLocationGo) = (locationUid, locationRoot);
        if (_stop)
            return;
        PlaceOn(locationUid, locationRoot);
    }

    // Steps 3 to 5 of placing the day's skulls: the spots still to be found, or fresh ones.
    private void PlaceOn(string locationUid, SceneObject locationRoot)
    {
        List<TreasurePlace> spots = [.. locationRoot.GetAllInChildren<TreasurePlace>()];
        foreach (
            var spot in _saver.IsGenerated(locationUid)
                ? _saver.RemoveAlreadyCollected(locationUid, spots)
                : _saver.Generate(locationUid, spots)
        )
            CreateInPlace(locationUid, spot);
    }

    public SceneObject CreateInPlace(string locationUid, TreasurePlace place) =>
        CreateInPlace("Skull", locationUid, place);

    public SceneObject CreateInPlace(string templateName, string locationUid, TreasurePlace place)
    {
        var parent = FindParent() ?? Scene.Active.Add(new SceneObject(ParentName));
        var treasure = GetPrefab(templateName)!.Build();
        parent.Add(treasure);
        // A skull dropped where no ground lies below keeps the template's own placement under its parent.
        if (place.InGivenPlace)
            (treasure.Transform.Position, treasure.Transform.LocalRotation) = (
                place.Transform.Position,
                place.Transform.LocalRotation
            );
        else if (
            Collisions.Raycast(
                place.Transform.Position + Vector3.Up * DropFrom,
                Vector3.Down,
                out var ground,
                DropLength,
                triggers: false
            )
        )
            treasure.Transform.Position = ground.Point;
        if (treasure.Get<TreasureComponentMarker>() is { } marker)
            (marker.LocationUid, marker.Place) = (locationUid, place);
        _treasureDistanceMeter.AddTreasure(treasure);
        return treasure;
    }

    public Template? GetPrefab(string name) => ResourceManager.GetPrefab(ResourceFolders.Pickables, name);

    public void Destroy()
    {
        _lastLocationUid = null;
        DestroyAll();
    }

    public void Stop()
    {
        _stop = true;
        DestroyAll();
    }

    public void ReNew()
    {
        _saver.Clear();
        _stop = false;
        if (_lastLocationUid is not { } uid || _lastLocationGo is not { } root)
            return;
        DestroyAll();
        PlaceOn(uid, root);
    }

    private void DestroyAll()
    {
        _treasureDistanceMeter.RemoveAll();
        FindParent()?.Destroy();
    }

    // Looked up by its name among the loaded scenes' objects, as it is made.
    private static SceneObject? FindParent() =>
        SceneManager
            .Loaded.SelectMany(scene => scene.Roots)
            .FirstOrDefault(root => root.Name == ParentName && root.IsActive && !root.IsDestroyed);

    private void OnTreasureTake(TreasureComponentMarker? marker)
    {
        if (marker is null)
            return;
        if (marker.Place is { } place)
            _saver.MarkAsCollected(marker.LocationUid, place);
        var treasure = marker.SceneObject;
        marker.Destroy();
        _treasureDistanceMeter.RemoveTreasure(treasure);
        treasure.Destroy();
    }

    public void Dispose()
    {
        _lastLocationUid = null;
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
