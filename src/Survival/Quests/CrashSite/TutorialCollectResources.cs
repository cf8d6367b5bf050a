using Survival.Core;
using Survival.Locations;
using Survival.Route;

namespace Survival.Quests;

/// <summary>Gathering logs, stones and fibre: each sign goes away once there is enough of its resource.</summary>
public sealed class TutorialCollectResources(
    StatisticsAdd statistics,
    StatisticsHappened happened,
    IModernQuestSaver saver,
    CheckItemsInInventoryOnStartQuest inventory,
    GardenbedObjectsData kinds,
    MapLocationDestroyed mapLocationDestroyed
) : ITutorialExe, IInitializable, IDisposable
{
    private const string EnteredKey = "enter.Location." + StoryLocations.Start;

    public const string HIDE_LOG_TEXT_MARKER = "textMarker.collectLog.hide";
    public const string HIDE_STONE_TEXT_MARKER = "textMarker.collectStone.hide";
    public const string HIDE_FIBER_TEXT_MARKER_UID = "textMarker.collectFiber.hide";

    /// <summary>In the order of the quest's conditions.</summary>
    private static readonly IReadOnlyList<string> HideKeys =
    [
        HIDE_LOG_TEXT_MARKER,
        HIDE_STONE_TEXT_MARKER,
        HIDE_FIBER_TEXT_MARKER_UID,
    ];

    private readonly List<IDisposable> _listening = [];
    private List<Condition> _remaining = [];
    private bool _isQuestStarted;
    private bool _isGullyThere;

    public string Quest => "TutorialCollectResources";

    public void StartQuest()
    {
        _isQuestStarted = true;
        if (saver.Get(Quest) is not { } quest)
            return;
        _remaining = quest.SaveValue.Remaining;
        HideSigns(condition => condition.Count < 1);
        CountWhatCannotBeGathered(quest);
    }

    public void EndQuest() => _isQuestStarted = false;

    public void Initialize() =>
        _listening.AddRange([
            happened.Subscribe(OnStatistics),
            mapLocationDestroyed.Subscribe(uid => _isGullyThere &= uid != StoryLocations.Start),
        ]);

    public void Dispose()
    {
        _listening.ForEach(subscription => subscription.Dispose());
        _listening.Clear();
    }

    // The engine counts a key a moment after it is heard here.
    private void OnStatistics(string key, int amount)
    {
        if (key == EnteredKey)
        {
            _isGullyThere = true;
            if (_isQuestStarted && saver.Get(Quest) is { } quest)
                CountWhatCannotBeGathered(quest);
        }
        if (_isQuestStarted)
            // A handful counted at once can complete a condition: taken down only at a count of 1, its sign would
            // stay up over a condition already met.
            HideSigns(condition => condition.Event == key && condition.Count <= amount);
    }

    /// <summary>
    /// Nothing grows back in the gully, so what was gathered before the quest has to count; and should that have been
    /// used up or thrown away, what the gully no longer holds counts too, and the raft's repair hands it back.
    /// </summary>
    private void CountWhatCannotBeGathered(FullInfoQuest quest)
    {
        foreach (var (index, condition) in _remaining.Index())
        {
            var item = condition.Event[(condition.Event.LastIndexOf('.') + 1)..];
            var uncounted = Math.Max(0, inventory.GetContainer().Count(item) - Counted(quest, index));
            var beyondReach = _isGullyThere ? condition.Count - uncounted - StandingYield(item) : 0;
            if (uncounted + Math.Max(0, beyondReach) is > 0 and var counted)
                happened.Fire(condition.Event, Math.Min(counted, condition.Count));
        }
    }

    private static int Counted(FullInfoQuest quest, int index)
    {
        var remaining = quest.SaveValue.Remaining[index];
        return (quest.DbValue.EndConditions.Find(row => row.Event == remaining.Event)?.Count ?? remaining.Count)
            - remaining.Count;
    }

    /// <summary>At least one item for each blow that the gully's standing resources still take.</summary>
    private int StandingYield(string item) =>
        SceneObject
            .FindAll<ResComponentMarker>()
            .Where(resource =>
                resource is { IsDestroyed: false, Location: StoryLocations.Start, BlowCount: > 0 }
                && resource.SceneObject.IsActive
                && kinds.Res.Find(kind => kind.Uid == resource.Uid)?.Res.Exists(res => res.Uid == item) == true
            )
            .Sum(resource => resource.BlowCount);

    private void HideSigns(Predicate<Condition> isMet)
    {
        foreach (var (condition, hideKey) in _remaining.Zip(HideKeys))
            if (isMet(condition))
                statistics.Fire(hideKey, 1);
    }
}
