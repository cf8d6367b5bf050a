/*
 * Keeps one callback per uid until an interaction object with that uid turns up, then hands the
 * object over. SetMarkerWait searches at once, and Tick repeats the search while any wait remains.
 * The two location signals maintain _currentLocation, which decides where a search looks. Dispose
 * ends both subscriptions.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Finds interaction objects: in the current location also those that are switched off.</summary>
public sealed class FinderInteractionObjects : ITickable, IDisposable
{
    private const int FramesBetweenSearches = 15;

    private readonly Dictionary<string, Action<InteractionObjectComponent>> _awaitingList = [];
    private int _pause;
    private SceneObject? _currentLocation;
    private readonly MapLocationCreated _mapLocationCreated;
    private readonly MapLocationDestroyed _mapLocationDestroyed;

    public FinderInteractionObjects(MapLocationCreated created, MapLocationDestroyed destroyed)
    {
        (_mapLocationCreated, _mapLocationDestroyed) = (created, destroyed);
        _mapLocationCreated.Listen(OnMapLocationCreated);
        _mapLocationDestroyed.Listen(OnMapLocationDestroyed);
    }

    /// <summary>Replaces any earlier wait for this uid, and answers at once when the object is already there.</summary>
    public void SetMarkerWait(string uid, Action<InteractionObjectComponent> answer)
    {
        _awaitingList[uid] = answer;
        TryGetMarker();
    }

    public void RemoveMarkerWait(string uid) => _awaitingList.Remove(uid);

    public void Tick()
    {
        if (_awaitingList.Count == 0)
            return;
        // The counter advances only while something is awaited, and a new wait does not reset it,
        // so the next timed search can come sooner than fifteen frames later.
        if (++_pause < FramesBetweenSearches)
            return;
        _pause = 0;
        TryGetMarker();
    }

    /// <summary>Answers, then forgets, every wait whose object is there now.</summary>
    public void TryGetMarker()
    {
        // The scene-wide search is used only when no location is set. A location without a match
        // does not fall back to it.
        var candidates =
            _currentLocation?.GetAllInChildren<InteractionObjectComponent>(includeInactive: true)
            ?? SceneObject.FindAll<InteractionObjectComponent>();
        foreach (var candidate in candidates)
        {
            if (!_awaitingList.TryGetValue(candidate.Uid, out var answer))
                continue;
            answer(candidate);
            // Removal by uid comes after the answer, so a wait that the answer registers for this
            // same uid does not outlast this step.
            _awaitingList.Remove(candidate.Uid);
        }
    }

    public void Dispose()
    {
        _mapLocationCreated.Unlisten(OnMapLocationCreated);
        _mapLocationDestroyed.Unlisten(OnMapLocationDestroyed);
    }

    private void OnMapLocationCreated(string uid, SceneObject root) => _currentLocation = root;

    private void OnMapLocationDestroyed(string uid) => _currentLocation = null;
}
