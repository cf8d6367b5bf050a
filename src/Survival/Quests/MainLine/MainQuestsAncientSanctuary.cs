using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Handing the first skull in: the sanctuary's "Take" place is marked with an arrow and the round pointer.</summary>
public sealed class MainQuestsAncientSanctuary : ITutorialExe, IDisposable
{
    private const string Place = "Take";

    private readonly MapLocationCreated _mapLocationCreated;

    // The round pointer goes through the guide, as every step's turns and pointers do.
    private readonly QuestGuide _guide;
    private bool _questStart;
    private SceneObject? _arrow;
    private SanctuaryEnterPlaceComponent? _component;

    public MainQuestsAncientSanctuary(MapLocationCreated mapLocationCreated, QuestGuide guide)
    {
        (_mapLocationCreated, _guide) = (mapLocationCreated, guide);
        _mapLocationCreated.Listen(OnMapLocationCreated);
    }

    public string Quest => "AncientSanctuary";

    public void StartQuest()
    {
        _questStart = true;
        CreateArrow();
    }

    public void EndQuest()
    {
        _questStart = false;
        if (_arrow is { IsDestroyed: false })
            _arrow.Destroy();
        _arrow = null;
        _guide.HidePointer();
    }

    public void Dispose()
    {
        if (_mapLocationCreated.Contains(OnMapLocationCreated))
            _mapLocationCreated.Unlisten(OnMapLocationCreated);
        _arrow = null;
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Base)
            return;
        _component = SanctuaryPlaces.Find(root, Place);
        CreateArrow();
    }

    private void CreateArrow()
    {
        if (!_questStart || _arrow is { IsDestroyed: false } || _component is not { IsDestroyed: false } place)
            return;
        _arrow = SanctuaryPlaces.PlaceArrow(place);
        _guide.PointAt(place.SceneObject);
    }
}

/// <summary>Claiming the sanctuary's gift: its "Enter" place is marked with an arrow and the round pointer.</summary>
public sealed class MainQuestsSearchArtifacts : ITutorialExe, IDisposable
{
    private const string Place = "Enter";

    private readonly MapLocationCreated _mapLocationCreated;

    // The round pointer goes through the guide, as every step's turns and pointers do.
    private readonly QuestGuide _guide;
    private bool _questStart;
    private SceneObject? _arrow;
    private SanctuaryEnterPlaceComponent? _component;

    public MainQuestsSearchArtifacts(MapLocationCreated mapLocationCreated, QuestGuide guide)
    {
        (_mapLocationCreated, _guide) = (mapLocationCreated, guide);
        _mapLocationCreated.Listen(OnMapLocationCreated);
    }

    public string Quest => "SearchArtifacts";

    public void StartQuest()
    {
        _questStart = true;
        CreateArrow();
    }

    public void EndQuest()
    {
        _questStart = false;
        if (_arrow is { IsDestroyed: false })
            _arrow.Destroy();
        _arrow = null;
        _guide.HidePointer();
    }

    public void Dispose()
    {
        if (_mapLocationCreated.Contains(OnMapLocationCreated))
            _mapLocationCreated.Unlisten(OnMapLocationCreated);
        _arrow = null;
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Base)
            return;
        _component = SanctuaryPlaces.Find(root, Place);
        CreateArrow();
    }

    private void CreateArrow()
    {
        if (!_questStart || _arrow is { IsDestroyed: false } || _component is not { IsDestroyed: false } place)
            return;
        _arrow = SanctuaryPlaces.PlaceArrow(place);
        _guide.PointAt(place.SceneObject);
    }
}

internal static class SanctuaryPlaces
{
    private const float ArrowLift = 0.9f;

    /// <summary>The first active sanctuary place of that uid below the base's root.</summary>
    public static SanctuaryEnterPlaceComponent? Find(SceneObject root, string uid) =>
        root.GetAllInChildren<SanctuaryEnterPlaceComponent>().FirstOrDefault(place => place.Uid == uid);

    /// <summary>The arrow made a child of the place, 0.9 above it.</summary>
    public static SceneObject PlaceArrow(SanctuaryEnterPlaceComponent place) =>
        QuestArrows.PlaceOver(place.SceneObject, ArrowLift);
}
