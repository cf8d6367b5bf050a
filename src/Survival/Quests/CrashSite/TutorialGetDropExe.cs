using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Looting three containers, each of which appears once the one before it is looted.</summary>
public sealed class TutorialGetDropExe(
    DropContainerManager loot,
    StatisticsAdd statistics,
    StatisticsHappened statisticsHappened,
    MapLocationCreated mapLocationCreated,
    InteractionSignal interaction,
    IModernQuestSaver saver,
    QuestGuide guide
) : ITutorialExe, IInitializable, IDisposable
{
    public const string CONTAINERS_LAYER_NAME = QuestContainer.ContainersLayer;
    public const string END_QUEST_EVENT = QuestContainer.LootedEvent;

    private const string QUEST_NAME = "GetDropStart_Loc";

    private readonly QuestContainer[] _containers =
    [
        new("Tutorial_drop_loc_start_01"),
        new("Tutorial_drop_loc_start_02"),
        new("Tutorial_drop_loc_start_03"),
    ];

    private readonly List<IDisposable> _listening = [];
    private List<HelpTutorialDropContainers> _helpContainers = [];
    private bool _questStarted;
    private bool _isLocationLoaded;
    private int _currIdx;

    public string Quest => QUEST_NAME;

    public void Initialize() =>
        _listening.AddRange([
            statisticsHappened.Subscribe(OnStatistics),
            mapLocationCreated.Subscribe(OnLocationCreated),
        ]);

    public void Dispose()
    {
        _listening.ForEach(subscription => subscription.Dispose());
        _listening.Clear();
    }

    public void StartQuest()
    {
        _questStarted = true;
        // After a restart the search goes on at the first container that has not been counted: from the first, a
        // crate already looted would come back full and count a second time.
        _currIdx = Math.Min(saver.Get(QUEST_NAME) is { } quest ? Counted(quest) : 0, _containers.Length - 1);
        if (_isLocationLoaded)
            SetUp();
    }

    private static int Counted(FullInfoQuest quest) =>
        quest is { DbValue.EndConditions: [var asked, ..], SaveValue.Remaining: [var left, ..] }
            ? asked.Count - left.Count
            : 0;

    public void EndQuest()
    {
        _questStarted = false;
        foreach (var container in _containers.Where(container => !container.IsUsed))
            container.RemoveMarker();
        // The round pointer follows a crate's marker and is left as it was when the marker goes out; with the last
        // crate looted while it was off the screen, it would lead to that empty crate for good.
        guide.HidePointer();
    }

    private void OnLocationCreated(string uid, SceneObject root)
    {
        _isLocationLoaded = uid == StoryLocations.Start;
        if (_isLocationLoaded && _questStarted)
            Delay.NextFrame(SetUp);
    }

    private void SetUp()
    {
        _helpContainers = [.. SceneObject.FindAll<HelpTutorialDropContainers>()];
        if (_helpContainers.Count < _containers.Length)
        {
            Log.Error("[TutorialGetDropExe] tutorial dropcontainers haven't found");
            return;
        }
        CreateCurrent();
        statistics.Fire(QUEST_NAME + ".ShowDialog", 1);
    }

    private void CreateCurrent()
    {
        var spot = _helpContainers[_currIdx];
        _containers[_currIdx].CreateOn(spot.SceneObject, loot);
        if (spot.Marker is { } marker)
            interaction.Fire(marker, InteractionAction.IWasBorn);
    }

    private void OnStatistics(string key, int amount)
    {
        if (
            !_questStarted
            || Array.Find(_containers, container => container.CloseEvent == key) is not { IsUsed: false } looted
        )
            return;
        looted.IsUsed = true;
        looted.RemoveMarker();
        looted.RemoveInteractions();
        statistics.Fire(END_QUEST_EVENT, 1);
        if (++_currIdx < _containers.Length)
            CreateCurrent();
    }
}
