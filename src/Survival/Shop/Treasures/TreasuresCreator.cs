using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Quests;

namespace Survival.Shop;

/// <summary>Puts the skulls of the treasure hunt on a location.</summary>
public interface ITreasuresCreator : ILocationTreasures, IQuestSkulls
{
    SceneObject CreateInPlace(string locationUid, TreasurePlace place);

    /// <summary>A new treasure day begins.</summary>
    void ReNew();

    /// <summary>The day's budget is used up.</summary>
    void Stop();
}

/// <inheritdoc cref="ITreasuresCreator" />
public sealed class TreasuresCreator : Subscriber, ITreasuresCreator
{
    private const float DropFrom = 3;
    private const float DropLength = 100;

    private readonly TreasuresCreatorSaver _saver;
    private readonly ITreasureDistanceMeter _meter;
    private (string Uid, SceneObject Root)? _location;
    private SceneObject? _parent;
    private bool _stop;

    // Stopping lasts for the run: a restart puts the day's skulls out again, and the first one picked up then
    // stops the creator once more.
    public TreasuresCreator(TreasuresCreatorSaver saver, TreasureResHit picked, ITreasureDistanceMeter meter)
    {
        (_saver, _meter) = (saver, meter);
        Keep(picked.Subscribe(OnTreasureTake));
    }

    public void CreateOnLocation(string locationUid, SceneObject locationRoot)
    {
        _location = (locationUid, locationRoot);
        if (_stop)
            return;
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
        if (_parent is not { IsDestroyed: false })
            _parent = Scene.Active.Add(new SceneObject("TreasuresGameObjects"));
        var treasure = ResourceManager.GetPrefab(ResourceFolders.Pickables, templateName)!.Build();
        _parent.Add(treasure);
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
        _meter.AddTreasure(treasure);
        return treasure;
    }

    public void Destroy()
    {
        _location = null;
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
        if (_location is not var (uid, root))
            return;
        DestroyAll();
        CreateOnLocation(uid, root);
    }

    private void DestroyAll()
    {
        _meter.RemoveAll();
        _parent?.Destroy();
        _parent = null;
    }

    private void OnTreasureTake(TreasureComponentMarker marker)
    {
        if (marker.Place is { } place)
            _saver.MarkAsCollected(marker.LocationUid, place);
        _meter.RemoveTreasure(marker.SceneObject);
        marker.SceneObject.Destroy();
    }
}
