using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;

namespace Survival.Locations;

/// <summary>Decides when the HUD offers the way to the global map, or shows it greyed out.</summary>
public sealed class GlobalMapButtonConditionVisible : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string LAST_RES_LOC_QUEST_UID = "SearchMountain";

    private const string Watchtower = "Watchtower";

    private readonly BaseBuildingsSaver _buildings;
    private Action<bool, bool>? _listener;
    private bool outRaft,
        onBase;
    private string _location = "";

    public GlobalMapButtonConditionVisible(
        BaseBuildingsSaver buildings,
        PlayerOutRaft playerOutRaft,
        NeedRefreshEnterPlace refresh,
        TutorialDone tutorial,
        MapLocationCreated created,
        MapLocationDestroyed destroyed,
        IQuestStarts quest
    )
    {
        _buildings = buildings;
        _subscriptions.AddRange([
            playerOutRaft.Subscribe(OnOutRaft),
            refresh.Subscribe(OnRefresh),
            tutorial.Subscribe(_ => Report()),
            created.Subscribe(OnCreated),
            destroyed.Subscribe(uid => onBase &= uid != SceneNames.BASE),
            quest.Subscribe(Report),
        ]);
    }

    public bool IsLockedByLocation => _location == SceneNames.RESOURCES;
    public bool IsLockedByQuest => !StoryProgress.IsQuestCompleted(LAST_RES_LOC_QUEST_UID);
    public bool IsLockedByQuestAndLocation => IsLockedByLocation && IsLockedByQuest;

    public bool IsVisible => IsUnlocked && !IsWaitingForRaft;

    /// <summary>
    /// The map is open to the player, who is only away from the raft, on foot outside the camp; the HUD says so when
    /// the map's key is pressed there.
    /// </summary>
    public bool IsWaitingForRaft => IsUnlocked && outRaft && !onBase;

    private bool IsUnlocked =>
        _buildings.GetLevel(Watchtower) >= 1 && StoryProgress.TutorialDone && !IsLockedByQuestAndLocation;
    public bool IsFakeVisible => IsLockedByQuestAndLocation && StoryProgress.IsQuestCompleted("RepairWatchtower");

    public void Listen(Action<bool, bool> listener) => _listener = listener;

    public void UnListen() => _listener = null;

    private void OnOutRaft(bool isOut)
    {
        outRaft = isOut;
        Report();
    }

    private void OnRefresh(string uid, bool isPlayerIntoPlace)
    {
        if (uid == Watchtower)
            Report();
    }

    private void OnCreated(string uid, SceneObject root)
    {
        _location = uid;
        onBase |= uid == SceneNames.BASE;
        Report();
    }

    private void Report() => _listener?.Invoke(IsVisible, IsFakeVisible);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
