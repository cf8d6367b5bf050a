/*
 * Turns two prepared spots in the scene into lootable containers and counts each one once.
 * StartQuest and the creation of the resources location both lead to CreateContainers, since
 * either may come first. It fills the spots, shows arrows and pointer, and starts a routine that
 * asks for the dialog. Closing a container comes back as a statistic, which OnStatistic matches to
 * its entry and answers with the looted event. The subscriptions last from the constructor to
 * Dispose, so _questStart decides whether they act.
 */
using System.Collections;
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Looting the two containers under the first smoke.</summary>
public sealed class MainQuestsLootDropContainer : IDisposable, ITutorialExe
{
    private readonly List<IDisposable> _subscriptions = [];

    /// <summary>Written when the spots are not there, as at every load, where the quest starts before its location.</summary>
    public const string SpotsMissing = "[MainQuestsLootDropContainer] tutorial dropcontainers haven't found";

    private const string QUEST = "LootDropContainer";
    private const float MARKER_DISTANCE = 20;

    /// <summary>
    /// Entry 0 belongs to the first spot found and entry 1 to the second; each keeps its own IsUsed
    /// flag.
    /// </summary>
    private readonly QuestContainer[] _containers = [new("Tutorial_drop_01"), new("Tutorial_drop_02")];
    private readonly DropContainerManager _dropContainerManager;
    private readonly QuestGuide _guide;
    private readonly StatisticsAdd _statisticsAddSignal;
    private readonly StatisticsHappened _statisticsHappenedSignal;
    private readonly RoutineHost _routineHost;
    private readonly MapLocationCreated _mapLocationCreated;
    private readonly RoundPointerShow _roundPointerShow;
    private readonly RoundPointerHide _roundPointerHide;
    private bool _questStart;

    public MainQuestsLootDropContainer(
        DropContainerManager dropContainerManager,
        QuestGuide guide,
        StatisticsAdd statisticsAddSignal,
        StatisticsHappened statisticsHappenedSignal,
        RoutineHost routineHost,
        MapLocationCreated mapLocationCreated,
        RoundPointerShow roundPointerShow,
        RoundPointerHide roundPointerHide
    )
    {
        _dropContainerManager = dropContainerManager;
        _guide = guide;
        _statisticsAddSignal = statisticsAddSignal;
        _statisticsHappenedSignal = statisticsHappenedSignal;
        _routineHost = routineHost;
        _mapLocationCreated = mapLocationCreated;
        _roundPointerShow = roundPointerShow;
        _roundPointerHide = roundPointerHide;
        _subscriptions.AddRange([
            _statisticsHappenedSignal.Subscribe(OnStatistic),
            _mapLocationCreated.Subscribe(OnMapLocationCreated),
        ]);
    }

    public string Quest => QUEST;

    public void StartQuest()
    {
        // Set before the attempt, so that when the spots are missing the later creation of the
        // location tries again.
        _questStart = true;
        CreateContainers();
    }

    public void EndQuest()
    {
        _questStart = false;
        _roundPointerHide.Fire();
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (uid == StoryLocations.Resources && _questStart)
            CreateContainers();
    }

    private void CreateContainers()
    {
        HelpTutorialDropContainers[] spots = [.. SceneObject.FindAll<HelpTutorialDropContainers>()];
        // Both spots are needed, as the loop below indexes 0 and 1; any beyond the second are
        // ignored.
        if (spots.Length < 2)
        {
            Log.Error(SpotsMissing);
            return;
        }
        // SetDropContainer puts this component on the spot, so finding it means the scene is
        // already prepared, and a second call must not add containers or repeat the dialog.
        if (spots[0].SceneObject.Get<DropContainerComponent>() is not null)
            return;

        // The guide says on screen why the view turns, and waits for a window to close.
        _guide.LookAt(spots[0].Transform.Position, 1);
        for (int index = 0; index < 2; index++)
        {
            _containers[index].ContainerComponent = SetDropContainer(spots[index], index);
            spots[index].ShowArrow(true);
        }
        // The loop has just filled entry 0, so the component cannot be null here. The pointer
        // stays on this first container until EndQuest hides it.
        _roundPointerShow.Fire(_containers[0].ContainerComponent!.SceneObject);
        _routineHost.StartRoutine(ShowDialog());
    }

    private DropContainerComponent SetDropContainer(HelpTutorialDropContainers spot, int index)
    {
        var component = spot.SceneObject.Add(new DropContainerComponent { Uid = _containers[index].ContainerUid });
        spot.SceneObject.Layer = Layers.Get("DropContainer");
        _dropContainerManager.CreateContainer(component, true, MARKER_DISTANCE, null, true);
        return component;
    }

    private IEnumerator ShowDialog()
    {
        // Lets the current frame finish before the dialog's statistic,
        // "LootDropContainer.ShowDialog", is fired.
        yield return Wait.EndOfFrame;
        _statisticsAddSignal.Fire(QUEST + ".ShowDialog", 1);
    }

    private void OnStatistic(string key, int amount)
    {
        if (!_questStart)
            return;
        // Leaves both for a key that belongs to neither container and for a container already
        // used, so closing the same one twice counts once.
        if (Array.Find(_containers, container => container.CloseEvent == key) is not { IsUsed: false } container)
            return;
        container.IsUsed = true;
        container.RemoveArrow();
        container.RemoveInteractions();
        _statisticsAddSignal.Fire(QuestContainer.LootedEvent, 1);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        // Emptied so that a second Dispose has nothing left to release.
        _subscriptions.Clear();
    }
}
