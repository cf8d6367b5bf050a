using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>
/// A quest that marks one ring of the Keeper's camp with an arrow and the round pointer while it runs; the ring is
/// looked up again each time the camp is built.
/// </summary>
public abstract class MarkedPlaceQuestExe<TPlace>(string quest, string placeUid, QuestGuide guide, float arrowLift)
    : QuestExe(quest)
    where TPlace : AbstractBaseBuildingEnterPlaceComponent
{
    private TPlace? _place;
    private SceneObject? _arrow;

    protected override void OnStart() => Mark();

    protected override void OnEnd()
    {
        _arrow?.Destroy();
        _arrow = null;
        guide.HidePointer();
    }

    [Inject]
    private void ListenToLocations(MapLocationCreated created) => Keep(created.Subscribe(OnLocationCreated));

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Base)
            return;
        _place = root.GetAllInChildren<TPlace>().FirstOrDefault(place => place.Uid == placeUid);
        Mark();
    }

    private void Mark()
    {
        if (!IsRunning || _arrow is { IsDestroyed: false } || _place is not { IsDestroyed: false })
            return;
        _arrow = QuestArrows.PlaceOver(_place.SceneObject, arrowLift);
        guide.PointAt(_place.SceneObject);
    }
}
