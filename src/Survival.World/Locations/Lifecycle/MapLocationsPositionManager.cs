using Survival.Building;
using Survival.Inventory;
using Survival.Route;

namespace Survival.Locations;

/// <summary>A spot where the raft arrives, travelling towards the watch point.</summary>
public sealed class LocationEnterPlace : Component
{
    public Transform? WatchPoint { get; init; }

    /// <summary>On a location's first spot: the raft never resumes where it was left.</summary>
    public bool IsConstant { get; init; }
}

/// <summary>Puts the raft down in a location, and remembers where it is for the next visit.</summary>
public class MapLocationsPositionManager(FlyManager fly, FlySaver saver, CorrectorPositionIfNonStopZone corrector)
    : ITickable
{
    private const float SAVE_REPEAT_TIME = 3,
        ThrowBack = 15;

    private (string Uid, SceneObject Root)? _current;
    private float _nextSave;

    public void EnterLocation(string uid, SceneObject root)
    {
        _current = (uid, root);
        if (NeedToStopFlight(uid))
            fly.StopFlight();
        var places = root.GetAllInChildren<LocationEnterPlace>().ToList();
        var saved = IsConstantStartPlace(places) ? null : saver.Get(uid);
        if (saved is { DeleteMark: false })
            fly.SetStartPosition(corrector.CorrectPositionIfNeed(root, saved.Position.Vector), saved.Angle);
        else if (places.Count == 0)
            Log.Error($"[{GetType().Name}] location [{root.Name}] has no start places");
        else
            LandOn(ChooseStartPlace(places, saved));
    }

    public void Exit() => _current = null;

    public void Tick()
    {
        if (
            _current is not { Uid: var uid }
            || !StoryProgress.TutorialDone
            || NonStopZonesManager.IsNonStopZoneNow
            || Time.RealTime < _nextSave
        )
            return;
        _nextSave = Time.RealTime + SAVE_REPEAT_TIME;
        saver.Set(uid, FlyManager.Position, FlyManager.Angle);
    }

    /// <summary>
    /// Throws the raft back from what it flew into and stops it there. Outside a location there are no no-landing
    /// zones to keep it out of and, as ever outside one, no spot to remember.
    /// </summary>
    public void SetPositionBeforeAbnormal()
    {
        var position = FlyManager.Position + fly.GetBackward() * ThrowBack;
        if (_current is var (_, root))
            position = corrector.CorrectPositionIfNeed(root, position);
        fly.StopFlight();
        fly.SetStartPosition(position, FlyManager.Angle);
        if (_current is { Uid: var uid })
            saver.Set(uid, position, FlyManager.Angle);
    }

    protected virtual bool NeedToStopFlight(string uid) => uid == SceneNames.Base;

    protected virtual bool IsConstantStartPlace(List<LocationEnterPlace> places) =>
        places is [{ IsConstant: true }, ..];

    protected virtual LocationEnterPlace ChooseStartPlace(List<LocationEnterPlace> places, FlySaveValue? voided)
    {
        if (voided is null || places.Count == 1)
            return places[StoryProgress.IsQuestCompleted("SearchMountain") ? Rng.Range(0, places.Count) : 0];
        saver.UnDelete(voided.LocationUid);
        return places.OrderBy(place => Vector3.Distance(place.Transform.Position, voided.Position.Vector)).First();
    }

    /// <summary>
    /// A flying raft that reaches the border voids its saved spot, so the next visit lands on the nearest landing spot;
    /// the player reaching it does not. Called before the crossing ends the visit and the flight.
    /// </summary>
    public void OnWorldBorderReached(bool isPlayer)
    {
        if (!isPlayer && FlyManager.IsFly && _current is { Uid: var uid })
            saver.Delete(uid);
    }

    private void LandOn(LocationEnterPlace place)
    {
        if (place.WatchPoint is { } watch)
            fly.SetStartPosition(place.Transform.Position, watch.Position);
        else
            fly.SetStartPosition(place.Transform.Position, 0);
    }
}

/// <summary>At the crash site the raft is always parked, past the barricade once the player has got that far.</summary>
public sealed class StartLocationPositionManager(
    FlyManager fly,
    FlySaver saver,
    CorrectorPositionIfNonStopZone corrector
) : MapLocationsPositionManager(fly, saver, corrector)
{
    protected override bool NeedToStopFlight(string uid) => true;

    protected override bool IsConstantStartPlace(List<LocationEnterPlace> places) => false;

    protected override LocationEnterPlace ChooseStartPlace(List<LocationEnterPlace> places, FlySaveValue? voided) =>
        places is [_, var second, ..] && StoryProgress.IsQuestCompleted("MoveToPoint") ? second : places[0];
}
