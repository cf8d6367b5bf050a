/*
 * Runs the trash step partly by polling and partly by statistics. StartQuest raises a flag, and
 * Tick then tries once a second to light the arrows and ask for the first pile's marker, until at
 * least one arrow is lit. From there OnStatistics takes over: a take key moves on to the next
 * marker, and a remove key switches off that pile's arrow and interaction object. Nothing is heard
 * before Listen has subscribed, nor after Dispose.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Clearing the base's four trash piles: every pile gets its arrow, and the markers follow one another.</summary>
public sealed class MainQuestsICleaner(
    FinderInteractionObjects finderInteractionObjects,
    IBaseBuildingsManager baseBuildings,
    StatisticsHappened statisticsHappened
) : ITutorialExe, ITickable, IDisposable
{
    private const string TrashName = "Trash";
    private const string TakeTrash = "base.take.trash";
    private const string RemoveTrash = "remove.trash.";
    private const int LastTrash = 4;
    private const float ActivatePeriod = 1;

    private bool _needActivate;
    private float _timeTick;
    private int _currentTrash;

    private IDisposable? _listening;

    public string Quest => "ICleaner";

    public void StartQuest() => _needActivate = true;

    public void EndQuest() { }

    public void Tick()
    {
        if (Time.RealTime < _timeTick)
            return;
        _timeTick = Time.RealTime + ActivatePeriod;
        if (_needActivate)
            Activate();
    }

    [Inject]
    private void Listen() => _listening = statisticsHappened.Subscribe(OnStatistics);

    public void Dispose()
    {
        _listening?.Dispose();
        _listening = null;
    }

    private void Activate()
    {
        // The flag falls once an arrow was lit, so a base whose components are still null, or have
        // no arrow yet, is tried again at the next period.
        if (EnableArrows(true))
            _needActivate = false;
        CreateMarkers();
    }

    private void CreateMarkers()
    {
        if (baseBuildings.Components is null)
            return;
        FindMarker(TrashName + 1);
        _currentTrash = 1;
    }

    private bool EnableArrows(bool isOn)
    {
        if (baseBuildings.Components is not { } components)
            return false;
        var any = false;
        foreach (var component in components)
            if (!component.IsDestroyed && EnableArrow(component, isOn))
                any = true;
        return any;
    }

    private bool EnableArrow(BaseBuildingComponent component, bool isOn)
    {
        // The removed check counts only when switching on: a pile already removed must not light
        // up, but its arrow must still be able to go out.
        if (!component.Uid.Contains(TrashName) || (isOn && baseBuildings.IsRemoved(component.Uid)))
            return false;
        if (QuestArrows.Find(component.SceneObject) is not { } arrow)
            return false;
        arrow.SceneObject.SetActive(isOn);
        return true;
    }

    private void FindMarker(string name)
    {
        if (Find(name) is null || baseBuildings.IsRemoved(name))
            return;
        finderInteractionObjects.SetMarkerWait(name, found => found.SceneObject.SetActive(true));
    }

    private BaseBuildingComponent? Find(string uid) =>
        baseBuildings.Components?.Find(component => !component.IsDestroyed && component.Uid == uid);

    private void OnStatistics(string key, int amount)
    {
        // For "remove.trash.Trash3" the text after the last dot, "Trash3", is the uid looked up.
        if (key == TakeTrash)
            ShowNextTrash();
        else if (key.Contains(RemoveTrash) && Find(key[(key.LastIndexOf('.') + 1)..]) is { } trash)
        {
            EnableArrow(trash, false);
            trash.GetInChildren<InteractionObjectComponent>()?.SceneObject.SetActive(false);
        }
    }

    private void ShowNextTrash()
    {
        // With LastTrash at 4, a count of 3 still moves on to Trash4, while a count of 4 stops
        // here.
        if (_currentTrash > LastTrash - 1)
            return;
        _currentTrash++;
        FindMarker(TrashName + _currentTrash);
    }
}
