using Survival.Locations;

namespace Survival.Quests;

/// <summary>A quest that marks one of the sanctuary's places with an arrow and the round pointer.</summary>
public abstract class MainQuestsSanctuaryExe(string quest, string placeUid, QuestGuide guide) : QuestExe(quest)
{
    private const float ArrowLift = 0.9f;

    private SanctuaryEnterPlaceComponent? _place;
    private SceneObject? _arrow;

    protected override void OnStart() => CreateArrow();

    protected override void OnEnd()
    {
        _arrow?.Destroy();
        guide.HidePointer();
    }

    [Inject]
    private void ListenToLocations(MapLocationCreated created) => Keep(created.Subscribe(OnLocationCreated));

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Base)
            return;
        _place = root.GetAllInChildren<SanctuaryEnterPlaceComponent>().FirstOrDefault(place => place.Uid == placeUid);
        CreateArrow();
    }

    private void CreateArrow()
    {
        if (!IsRunning || _arrow is { IsDestroyed: false } || _place is not { IsDestroyed: false })
            return;
        _arrow = QuestArrows.PlaceOver(_place.SceneObject, ArrowLift);
        guide.PointAt(_place.SceneObject);
    }
}

/// <summary>Handing the first skull in.</summary>
public sealed class MainQuestsAncientSanctuary(QuestGuide guide)
    : MainQuestsSanctuaryExe("AncientSanctuary", "Take", guide);

/// <summary>Claiming the sanctuary's gift.</summary>
public sealed class MainQuestsSearchArtifacts(QuestGuide guide)
    : MainQuestsSanctuaryExe("SearchArtifacts", "Enter", guide);
