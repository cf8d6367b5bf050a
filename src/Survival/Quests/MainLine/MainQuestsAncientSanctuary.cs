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
        _arrow = SanctuaryPlaces.TakeArrowDown(_arrow, _guide);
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

    private void CreateArrow() => _arrow = SanctuaryPlaces.ShowArrow(_questStart, _arrow, _component, _guide);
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
        _arrow = SanctuaryPlaces.TakeArrowDown(_arrow, _guide);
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

    private void CreateArrow() => _arrow = SanctuaryPlaces.ShowArrow(_questStart, _arrow, _component, _guide);
}

internal static class SanctuaryPlaces
{
    private const float ArrowLift = 0.9f;

    /// <summary>The first active sanctuary place of that uid below the base's root.</summary>
    public static SanctuaryEnterPlaceComponent? Find(SceneObject root, string uid) =>
        root.GetAllInChildren<SanctuaryEnterPlaceComponent>().FirstOrDefault(place => place.Uid == uid);

    /// <summary>
    /// While the quest runs, the arrow made a child of the place, 0.9 above it, and the round pointer on the place;
    /// an arrow that stands already, or a place not found, changes nothing. Gives the arrow that stands.
    /// </summary>
    public static SceneObject? ShowArrow(
        bool questStart,
        SceneObject? arrow,
        SanctuaryEnterPlaceComponent? component,
        QuestGuide guide
    )
    {
        if (!questStart || arrow is { IsDestroyed: false } || component is not { IsDestroyed: false } place)
            return arrow;
        var placed = QuestArrows.PlaceOver(place.SceneObject, ArrowLift);
        guide.PointAt(place.SceneObject);
        return placed;
    }

    /// <summary>Takes the arrow down and puts the round pointer out; gives the arrow's new state, none.</summary>
    public static SceneObject? TakeArrowDown(SceneObject? arrow, QuestGuide guide)
    {
        if (arrow is { IsDestroyed: false })
            arrow.Destroy();
        guide.HidePointer();
        return null;
    }
}
